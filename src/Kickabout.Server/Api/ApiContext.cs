using Kickabout.Server.Accounts;
using Kickabout.Server.Configuration;
using Kickabout.Server.Ranking;
using Kickabout.Server.Storage;

namespace Kickabout.Server.Api;

/// <summary>What the endpoints share in one server process.</summary>
public sealed record ApiContext(ServerSettings Settings, IServicesStore Store, TokenSigner Signer, AdditionWriter Additions, PushFeed Push, Refusals Refusals);

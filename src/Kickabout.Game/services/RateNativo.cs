using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Logging;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Services;

/// <summary>
/// The store review. The desktop stores have no in-app review card, so the review request always ends in
/// "no review card" and the game's store page opens in the browser instead.
/// </summary>
public sealed class RateNativo : Component
{
    /// <summary>Why a review flow could not show a card.</summary>
    public enum ReviewError
    {
        NoReviewCard,
    }

    private static readonly RuntimeSlot<RateNativo> InstanceSlot = new();

    public static RateNativo? Instance { get => InstanceSlot.Current; private set => InstanceSlot.Current = value; }

    protected override void Start()
    {
        if (Instance is { GameObject.IsDestroyed: false } && Instance != this)
        {
            Destroy(this);
            return;
        }

        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Rate()
    {
        Log.Info(">>>>Rate");
        Log.Info("Request flow operation error: " + ReviewError.NoReviewCard);
        AbrirTienda();
    }

    // The store page, when the build names one.
    private void AbrirTienda()
    {
        var url = GameManager.Instance?.settings_.StoreUrl ?? "";
        if (url != "") Runtime.Urls.Open(url);
    }
}

using Kickabout.Engine.Core;
using Kickabout.Game.Content;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Core.Localisation;

/// <summary>Holds the text table, loaded once on its first frame after the manager chose the language.</summary>
public sealed class GameTextsContainer : Component
{
    public Texts? texts_;
    public LanguageCode language_;

    protected override void Start()
    {
        if (GetComponent<GameManager>() is { } owner && owner != GameManager.Instance) return;
        texts_ = new Texts(ContentResources.ReadText("Texts"));
        language_ = GameManager.Instance?.language_ ?? LanguageCode.EN;
    }
}

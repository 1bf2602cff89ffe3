using Kickabout.Engine.Core;
using Kickabout.Game.Content.Figure;
using Kickabout.Game.Core.Catalogue;

namespace Kickabout.Game.Screens.Menu;

/// <summary>
/// One set of eyes on a footballer: the eye shape (a sprite on this object, with the mask that clips the pupils) and
/// its pupils. The menu's avatar and the match's footballers dress theirs alike.
/// </summary>
public sealed class Ctrl_OjosAdorno : Component
{
    public List<FaceSprite> lSRPupila = new();

    /// <summary>The shape and the mask take the record's whites, every pupil its pupil picture.</summary>
    public void SetOjos(Ojos ojos)
    {
        GetComponent<FaceSprite>()!.sprite = ojos.spriteFondo;
        GetComponent<FaceSpriteMask>()!.sprite = ojos.spriteFondo;
        foreach (var pupila in lSRPupila) pupila.sprite = ojos.spritePupilas;
    }
}

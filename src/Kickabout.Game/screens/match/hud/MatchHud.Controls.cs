using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Content.Art;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Match.Hud;

// The stick at the bottom left; the dash and item buttons at the bottom right, inside the lowest 30 % and the
// right 40 % of the screen, where a touch never starts the stick.
public static partial class MatchHud
{
    /// <summary>Where the stick rests, in canvas units from the top-left corner.</summary>
    private static readonly Vector2 StickRest = new(190, Engine.UI.Canvas.ReferenceHeight - 170);

    private static readonly Color DashOrange = Color.Hex("#FF8A1F");

    private static void BuildControls(GameObject canvas, Ctrl_Game game)
    {
        var controls = Fill(canvas, "Controls");
        game.goControles = controls;
        BuildStick(controls, game);
        BuildDashButton(controls, game);
        BuildItemButton(controls, game);
    }

    private static void BuildStick(GameObject controls, Ctrl_Game game)
    {
        var area = Fill(controls, "Stick");
        game.imgJoytickArea = StickPart(area, "Base", 200, HudArt.StickBase);
        game.imgJoytick = StickPart(area, "Knob", 90, HudArt.StickKnob);
        game.imgJoytick.Shadow = 6;
    }

    // Anchored at the stick area's top-left corner, centred on its position, so the controller can place it in canvas units.
    private static UiImage StickPart(GameObject area, string name, float diameter, Texture2D picture)
    {
        var image = Image(area, name, TopLeft, StickRest, new Vector2(diameter), Color.White, diameter / 2, picture);
        image.GetComponent<UiRect>()!.Pivot = Center;
        return image;
    }

    // The button's own image is its gold "ready" ring: the controller hides it and fades the button while the dash recharges.
    private static void BuildDashButton(GameObject controls, Ctrl_Game game)
    {
        var dash = ClickButton(controls, "Dash", BottomRight, new Vector2(-40, -36), new Vector2(172), Theme.Accent, game.ClickTurbo, 86);
        dash.Id = "dash_btn";
        dash.AddComponent<UiGroup>();
        var ring = dash.GetComponent<UiImage>()!;
        ring.Texture = HudArt.Ring;
        Image(dash.GameObject, "Disc", Center, Vector2.Zero, new Vector2(148), Color.White, 74, HudArt.Disc("dash", DashOrange));
        Image(dash.GameObject, "Bolt", Center, new Vector2(0, -16), new Vector2(78), Color.White, texture: HudArt.Bolt);
        var label = LocalisedText(dash.GameObject, "Label", Center, new Vector2(0, 40), new Vector2(128, 32), "match_dash", 26, Theme.Text);
        (label.Outline, label.Wrap) = (Theme.Outline.WithAlpha(0.8f), true);
        game.botTurbo = ring;
    }

    // An always visible slot ring whose colour tells whether an item is held; the item's button pops into it.
    private static void BuildItemButton(GameObject controls, Ctrl_Game game)
    {
        var slot = Image(controls, "ItemSlot", BottomRight, new Vector2(-238, -44), new Vector2(136), game.lColoresOutlineItem[0], 68, HudArt.Ring);
        Image(slot.GameObject, "Back", Center, Vector2.Zero, new Vector2(112), Theme.Night.WithAlpha(0.3f), 56);
        var item = ClickButton(slot.GameObject, "Item", Center, Vector2.Zero, new Vector2(112), Color.White, game.ClickItem, 56);
        item.Id = "item_btn";
        item.AddComponent<UiGroup>();
        Pop(item.GameObject, 0.3f);
        var tag = Image(slot.GameObject, "Tag", Bottom, new Vector2(0, 14), new Vector2(92, 30), Theme.Night.WithAlpha(0.85f), 15);
        LocalisedText(tag.GameObject, "Label", Center, Vector2.Zero, new Vector2(84, 28), "match_item", 20, Theme.Text).Wrap = true;
        game.itemOutline = slot;
        game.botItem = item.GetComponent<UiImage>();
        game.goItemRecogido = BuildItemCollected(slot.GameObject);
        item.GameObject.SetActive(false);
    }

    // A burst of stars and a "New item!" tag that fade out; both start again each time the object is shown.
    private static GameObject BuildItemCollected(GameObject slot)
    {
        var burst = Node(slot, "Collected", Center, Vector2.Zero, new Vector2(136));
        burst.AddComponent<UiGroup>();
        var fade = burst.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Delay, fade.Duration) = (1f, 0f, 0.9f, 0.4f);
        var stars = burst.AddComponent<ParticleSystem>();
        stars.Looping = false;
        stars.Duration = 0.5f;
        stars.RateOverTime = 0;
        stars.Bursts.Add(new ParticleBurst(0f, 16));
        stars.Shape = ParticleShape.Sphere(20);
        stars.StartSpeed = new FloatRange(160, 300);
        stars.StartLifetime = new FloatRange(0.5f, 0.8f);
        stars.StartSize = new FloatRange(22, 36);
        stars.StartRotation = new FloatRange(0, 360);
        stars.RotationSpeed = new FloatRange(-240, 240);
        stars.Drag = 3;
        stars.StartColor = Theme.Accent;
        stars.SizeOverLifetime = new Curve((0f, 0.4f), (0.25f, 1f), (1f, 0.2f));
        stars.Texture = EffectTextures.Star;
        var note = LocalisedText(burst, "NewItem", Center, new Vector2(0, -98), new Vector2(220, 36), "match_new_item", 26, Theme.Accent);
        (note.Outline, note.Wrap) = (Theme.Outline, true);
        Pop(note.GameObject, 0.2f);
        burst.SetActive(false);
        return burst;
    }
}

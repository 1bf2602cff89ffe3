/*
 * Builds the panel shown for a goal and fills the slots of its Ctrl_PanelGol. One banner carries
 * two looks at once, goal-for and goal-against, and the objects of each are gathered in a list so
 * that the controller can switch a whole look on or off. The order of the calls is the drawing
 * order: dim, streamers, banner with its bands and flags, the titles on the bands, then the score.
 * The panel is returned hidden, with both looks still active. BuildStreamers also serves the end
 * screen's victory party.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Match.Hud;

// The goal panel: streamers falling over the screen, a banner across the middle that slides in with the
// scorer's big flag at each end and a goal-for or goal-against look, and the score below it.
public static partial class MatchHud
{
    /// <summary>
    /// Measured from the middle of the screen with Y growing downwards, so the banner covers -255
    /// to -45. The slide and the score card are placed from these two values and follow when they
    /// change.
    /// </summary>
    private const float BannerY = -150;
    private const float BannerHeight = 210;

    /// <summary>
    /// The gradients are made when a panel first asks for their value and then kept, so building
    /// the panel again reuses the same textures.
    /// </summary>
    private static readonly Lazy<Texture2D> ForBand = new(() => Theme.VerticalGradient("goal_band_for", Color.Hex("#FFD94A"), Color.Hex("#FF9A1F")));
    private static readonly Lazy<Texture2D> AgainstBand = new(() => Theme.VerticalGradient("goal_band_against", Color.Hex("#55648A"), Color.Hex("#2A3452")));

    private static Ctrl_PanelGol BuildGoalPanel(GameObject canvas)
    {
        var o = Fill(canvas, "GoalPanel");
        var panel = o.AddComponent<Ctrl_PanelGol>();
        Fill(o, "Dim").AddComponent<UiImage>().Color = Theme.Night.WithAlpha(0.25f);
        panel.partSerpentinas = BuildStreamers(o);
        // The banner has to come before the two looks: it puts down the bands and flags that their
        // titles must lie over.
        var banner = BuildBanner(o, panel);
        BuildForLook(banner, panel);
        BuildAgainstLook(banner, panel);
        BuildPanelScore(o, panel);
        o.SetActive(false);
        return panel;
    }

    private static GameObject BuildBanner(GameObject panel, Ctrl_PanelGol gol)
    {
        var banner = Strip(panel, "Banner", 0.5f, BannerY, BannerHeight);
        // The tween sets the whole position, so BannerY is given at both ends and only X moves,
        // bringing the banner in from beyond the left side.
        var slide = banner.AddComponent<TweenUiPosition>();
        (slide.From, slide.To, slide.Duration, slide.Ease) = (new Vector2(-2400, BannerY), new Vector2(0, BannerY), 0.45f, Ease.BackOut);
        // The bands go into the same lists as the titles added later, so a look's background and
        // its words are switched together.
        gol.lGoGolFavor.Add(Band(banner, "ForBand", ForBand.Value, Color.White));
        gol.lGoGolContra.Add(Band(banner, "AgainstBand", AgainstBand.Value, Color.Hex("#9AA6C2")));
        // These two are the banner's big flags; the score's pair goes in lImgBandera, a name that
        // differs by one letter.
        gol.lImgBanderas = [BigFlag(banner, "FlagLeft", Left, 40), BigFlag(banner, "FlagRight", Right, -40)];
        return banner;
    }

    // The band filling the banner, edged above and below.
    private static GameObject Band(GameObject banner, string name, Texture2D picture, Color edge)
    {
        var band = Fill(banner, name);
        band.AddComponent<UiImage>().Texture = picture;
        // Strip uses its anchor as the pivot too, so the edge at 0 grows down from the top and the
        // one at 1 grows up from the bottom, both staying inside the band.
        Strip(band, "EdgeTop", 0f, 0, 10).AddComponent<UiImage>().Color = edge;
        Strip(band, "EdgeBottom", 1f, 0, 10).AddComponent<UiImage>().Color = edge;
        return band;
    }

    // A rectangle as wide as its parent, <paramref name="height"/> high, at <paramref name="anchorY"/> of its height.
    private static GameObject Strip(GameObject parent, string name, float anchorY, float y, float height)
    {
        var strip = new GameObject(name, parent.Transform);
        // The anchors span the parent from 0 to 1 across, so a width of 0 means exactly the
        // parent's width, while the height is absolute because both anchors share one Y.
        var rect = strip.AddComponent<UiRect>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0, anchorY), new Vector2(1, anchorY), new Vector2(0.5f, anchorY));
        (rect.Position, rect.Size) = (new Vector2(0, y), new Vector2(0, height));
        return strip;
    }

    private static UiImage BigFlag(GameObject banner, string name, Vector2 anchor, float x)
    {
        var flag = Image(banner, name, anchor, new Vector2(x, 0), new Vector2(272, 170), Color.White);
        flag.PreserveAspect = true;
        return flag;
    }

    private static void BuildForLook(GameObject banner, Ctrl_PanelGol gol)
    {
        // Raised 14 units from the banner's middle to make room for the ribbon: the title ends 166
        // down the banner and the ribbon starts at 178.
        var title = LocalisedText(banner, "Title", Center, new Vector2(0, -14), new Vector2(640, 150), "goal_title", 140, Theme.Text);
        title.Outline = Theme.Outline;
        Pop(title.GameObject, 0.3f);
        // Hangs 26 units below the banner, reaching -19 on the screen, 9 above the top of the
        // score card.
        var ribbon = Image(banner, "Ribbon", Bottom, new Vector2(0, 26), new Vector2(400, 58), Theme.Night, 29);
        ribbon.Shadow = 8;
        var praise = LocalisedText(ribbon.GameObject, "Praise", Center, Vector2.Zero, new Vector2(380, 50), "goal_for", 32, Theme.Accent);
        praise.Wrap = true;
        // Only the title and ribbon are listed, as the praise is the ribbon's child and is shown
        // or hidden with it.
        gol.lGoGolFavor.AddRange([title.GameObject, ribbon.GameObject]);
    }

    private static void BuildAgainstLook(GameObject banner, Ctrl_PanelGol gol)
    {
        var line = LocalisedText(banner, "AgainstTitle", Center, Vector2.Zero, new Vector2(640, 130), "goal_against", 70, Color.Hex("#E3E8F4"));
        line.Outline = Theme.Outline.WithAlpha(0.8f);
        line.Wrap = true;
        gol.lGoGolContra.Add(line.GameObject);
    }

    // Both flags and both numbers; each number has its pop, which grows to a peak when the number changes.
    private static void BuildPanelScore(GameObject panel, Ctrl_PanelGol gol)
    {
        // With the present sizes the centre is -150 + 105 + 90 = 45, so the card covers -10 to 100
        // and starts 35 below the banner.
        var card = Image(panel, "Score", Center, new Vector2(0, BannerY + BannerHeight / 2 + 90), new Vector2(430, 110), Theme.Panel, 34);
        card.Shadow = 12;
        // No picture is given here, so the controller has to set both flags before the panel is
        // shown.
        gol.lImgBandera = [Flag(card.GameObject, "Flag1", Left, 16, null), Flag(card.GameObject, "Flag2", Right, -16, null)];
        Text(card.GameObject, "Separator", Center, new Vector2(0, -3), new Vector2(28, 60), "–", 48, Theme.Secondary);
        gol.lTxtGoles = [PanelGoals(card.GameObject, "Goals1", -56), PanelGoals(card.GameObject, "Goals2", 56)];
    }

    private static UiText PanelGoals(GameObject card, string name, float x)
    {
        var text = Text(card, name, Center, new Vector2(x, 2), new Vector2(90, 96), "0", 76, Theme.Ink);
        // Unlike Pop, this tween doesn't play when the panel appears; it waits to be started. The
        // two ping-pong passes go out to 1.6 and back to 1, so the number ends at its normal size.
        var pop = text.AddComponent<TweenUiScale>();
        (pop.From, pop.To, pop.Duration, pop.Ease) = (1f, 1.6f, 0.6f, Ease.QuadIn);
        (pop.Loops, pop.LoopType, pop.PlayOnEnable) = (2, TweenLoop.PingPong, false);
        return text;
    }

    // Paper streamers falling from above the top edge across the whole width, behind the banner, tumbling as they go.
    private static ParticleSystem BuildStreamers(GameObject panel)
    {
        // Starts 40 units above the top edge so that the streamers come into view already falling.
        var source = Node(panel, "Streamers", Top, new Vector2(0, -40), new Vector2(10, 10));
        var streamers = source.AddComponent<ParticleSystem>();
        streamers.Duration = 2f;
        streamers.RateOverTime = 50;
        // In one 2-second run the burst gives 50 and the rate 50 x 2 = 100, so 150 streamers in
        // all, well under the limit set next.
        streamers.Bursts.Add(new ParticleBurst(0f, 50));
        streamers.MaxParticles = 500;
        streamers.Shape = ParticleShape.Box(new Vector3(1800, 40, 1));
        streamers.StartSpeed = new FloatRange(-260, -90);
        streamers.StartLifetime = new FloatRange(4f, 5.5f);
        streamers.StartSize = new FloatRange(30, 52);
        streamers.StartRotation = new FloatRange(0, 360);
        // This range and the next run either side of zero, so neighbouring streamers turn in
        // opposite directions.
        streamers.RotationSpeed = new FloatRange(-180, 180);
        streamers.FlipSpeed = new FloatRange(-300, 300);
        streamers.Gravity = 140;
        streamers.Drag = 0.5f;
        streamers.Texture = EffectTextures.Streamer;
        streamers.StartColor = new Gradient((0f, Theme.Accent), (0.5f, Theme.Play), (1f, Theme.Secondary));
        return streamers;
    }
}

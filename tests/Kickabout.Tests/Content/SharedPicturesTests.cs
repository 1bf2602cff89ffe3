/*
 * Checks pictures held by static members of the art classes, each looked up by a name that is also
 * the name its texture must carry. Each case reads the pixels, releases them and reads them again,
 * in that order.
 */
using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.Art;

namespace Kickabout.Tests.Content;

/// <summary>Pictures shared by several screens are painted when first drawn and can let their pixels go once uploaded.</summary>
public sealed class SharedPicturesTests
{
    public static TheoryData<string> Names => new() { "coin", "search_head", "search_card_waiting" };

    private static Texture2D Named(string name) => name switch
    {
        "coin" => CoinArt.Icon,
        "search_head" => SearchArt.Head,
        "search_card_waiting" => SearchArt.WaitingCard,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_shared_picture_is_painted_and_lets_its_pixels_go_once_drawn(string name)
    {
        var picture = Named(name);

        Assert.Equal(name, picture.Name);
        Assert.Contains(picture.Pixels, pixel => pixel.A > 0);
        Assert.True(picture.ReleasePixels(), $"{name} keeps its pixels after a renderer took its copy");
        // Reading after the release must still yield a painted picture, so a later reader does not
        // get an empty one.
        Assert.Contains(picture.Pixels, pixel => pixel.A > 0);
    }
}

using Kickabout.Engine;
using Kickabout.Engine.App;

namespace Kickabout.Game.Services.CrossPromo;

/// <summary>The device's picture downloader for the cross-promotion buttons, caching under the data folder.</summary>
public static class PromoPictures
{
    private static readonly RuntimeSlot<ImageDownloader> Slot = new();

    /// <summary>Where the device keeps pictures; set at start from the data folder, none keeps them in memory only.</summary>
    private static readonly RuntimeSlot<string> FolderSlot = new();

    public static void UseFolder(Runtime runtime, string? folder) => runtime.Registry.Set(FolderSlot, folder);

    public static ImageDownloader For(Runtime runtime) =>
        runtime.Registry.GetOrAdd(Slot, () => new ImageDownloader(runtime.Registry.Get(FolderSlot)));
}

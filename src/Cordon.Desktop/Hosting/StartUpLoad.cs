using Cordon.Desktop.Map;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.Rendering.Pictures;
using Cordon.Game.Content;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// What the game reads before its first frame that needs no window: the content (read and checked) and the
/// renderer's fonts, metrics and pictures. They start on worker threads before the window is opened, so they are
/// made while the system creates the window instead of after it. The map's pictures, made from the content on a
/// worker too, belong to the main scene: the host adds them to the renderer once the first frame is on screen.
/// </summary>
internal sealed class StartUpLoad
{
    private readonly Task<GameContent> _content;
    private readonly Task<RenderKit> _kit;
    private readonly Task<PictureRegistry> _map;

    private StartUpLoad(Task<GameContent> content, Task<RenderKit> kit)
    {
        _content = content;
        _kit = kit;
        _map = content.ContinueWith(c =>
        {
            var pictures = new PictureRegistry();
            Map.MapPictures.AddTo(pictures, c.Result.WorldMap);
            return pictures;
        }, CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
    }

    public static StartUpLoad Begin(string contentFolder) => new(
        Task.Run(() => ContentLoader.Load(contentFolder)),
        Task.Run(() => RenderKit.Load(null)));

    /// <summary>The world map's pictures, to add to <see cref="Kit"/>'s once the main scene may come.</summary>
    public PictureRegistry MapPictures => _map.GetAwaiter().GetResult();

    /// <summary>The checked content; a content fault is thrown here as the loader threw it.</summary>
    public GameContent Content => _content.GetAwaiter().GetResult();

    public RenderKit Kit => _kit.GetAwaiter().GetResult();
}

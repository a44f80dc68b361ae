namespace Tidefin.Engine;

/// <summary>
/// Temporary render images taken and given back by size. A given-back image is handed out again for the
/// same size; one left unused for a few frames is dropped and the backend frees its GPU side.
/// </summary>
public sealed class RenderImagePool
{
    private const int FramesKeptUnused = 3;

    private readonly List<RenderImage> _images = [];
    private int _frame;

    /// <summary>Called with each image the pool drops, so the backend can free what it made for it.</summary>
    internal Action<RenderImage>? Dropped { get; set; }

    public int InUse { get; private set; }

    /// <summary>The most images in use at once during the frame that ended last.</summary>
    public int PeakInUseLastFrame { get; private set; }

    /// <summary>Images the pool holds, taken or not.</summary>
    public int Count => _images.Count;

    private int PeakThisFrame { get; set; }

    public RenderImage Take(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A render image cannot be {width}x{height}.");
        }

        RenderImage? image = null;
        foreach (var candidate in _images)
        {
            if (!candidate.IsTaken && candidate.Width == width && candidate.Height == height)
            {
                image = candidate;
                break;
            }
        }

        if (image is null)
        {
            image = new RenderImage(width, height, isScreen: false);
            _images.Add(image);
        }

        image.IsTaken = true;
        InUse++;
        PeakThisFrame = Math.Max(PeakThisFrame, InUse);
        return image;
    }

    /// <summary>Gives a taken image back; giving back the screen, a foreign image or one twice is logged and ignored.</summary>
    public void GiveBack(RenderImage? image)
    {
        if (image is null || !image.IsTaken || !_images.Contains(image))
        {
            Log.Warning($"A render image was given back that was not taken: {image?.ToString() ?? "null"}.");
            return;
        }

        image.IsTaken = false;
        image.FrameGivenBack = _frame;
        InUse--;
    }

    /// <summary>Ends the pool's frame: records the peak and drops images unused for a while.</summary>
    internal void EndFrame()
    {
        PeakInUseLastFrame = PeakThisFrame;
        PeakThisFrame = InUse;
        _frame++;
        for (var i = _images.Count - 1; i >= 0; i--)
        {
            var image = _images[i];
            if (!image.IsTaken && _frame - image.FrameGivenBack > FramesKeptUnused)
            {
                _images.RemoveAt(i);
                Dropped?.Invoke(image);
            }
        }
    }
}

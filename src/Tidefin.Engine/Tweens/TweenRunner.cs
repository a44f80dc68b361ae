namespace Tidefin.Engine;

/// <summary>Steps the running tweens once a frame, game-time ones by the scaled step, the others by the real one.</summary>
internal sealed class TweenRunner(Clock clock)
{
    private readonly List<Tween> _running = [];

    public int Count => _running.Count;

    public void Add(Tween tween)
    {
        tween.StartFrame = clock.FrameCount;
        _running.Add(tween);
    }

    public void Tick()
    {
        // Tweens started by callbacks during this loop land past the end and wait for the next frame.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (tween.StartFrame != clock.FrameCount)
            {
                tween.Advance(tween.IsUnscaled ? clock.UnscaledDeltaTime : clock.FrameDeltaTime);
            }
        }

        _running.RemoveAll(static tween => tween.IsFinished);
    }

    public void PauseAllOn(GameObject item)
    {
        foreach (var tween in _running)
        {
            if (tween.IsOn(item))
            {
                tween.Pause();
            }
        }
    }

    public void ResumeAllOn(GameObject item)
    {
        foreach (var tween in _running)
        {
            if (tween.IsOn(item))
            {
                tween.Resume();
            }
        }
    }

    public void StopAllOn(GameObject item)
    {
        foreach (var tween in _running)
        {
            if (tween.IsOn(item))
            {
                tween.Stop();
            }
        }
    }
}

using Tidefin.Engine;

/// <summary>Cycles the texture a projector casts through a list of frames at a fixed rate of game time.</summary>
public sealed class AnimatedProjector : Behaviour
{
    public float fps = 30f;
    public Texture[] frames = [];
    private int frameIndex;
    private Projector? projector;

    protected override void OnFirstFrame()
    {
        projector = GetComponent<Projector>();
        NextFrame();
        var interval = 1f / fps;
        CallRepeating(nameof(NextFrame), interval, interval);
    }

    private void NextFrame()
    {
        // Content without a projector or frames has nothing to show; say nothing and skip.
        if (projector is null || frames.Length == 0)
        {
            return;
        }

        projector.Material.SetTexture(Projector.TextureProperty, frames[frameIndex]);
        frameIndex = (frameIndex + 1) % frames.Length;
    }
}

namespace Tidefin.Engine;

/// <summary>The parts a frame's time is split into, in the order they run.</summary>
public enum FramePhase
{
    /// <summary>Everything but drawing: the host's input and sound, the moments, physics, layout, the end of the frame.</summary>
    EngineStep,

    /// <summary>The drawn camera's view into its image.</summary>
    Scene,

    /// <summary>The camera's image steps and the copy that scales the picture up to the window.</summary>
    ImagePasses,

    Ui,

    /// <summary>Handing the finished picture to the window, with any wait for the display.</summary>
    Present,
}

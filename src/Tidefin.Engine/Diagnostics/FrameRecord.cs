namespace Tidefin.Engine;

/// <summary>What one frame took: its time, split by phase, what it drew, what the main thread allocated, and the 3D picture's scale.</summary>
public readonly record struct FrameRecord(
    long Frame,
    string Scene,
    double Milliseconds,
    double EngineStepMilliseconds,
    double SceneMilliseconds,
    double ImagePassesMilliseconds,
    double UiMilliseconds,
    double PresentMilliseconds,
    int DrawCalls,
    int Items,
    int UiCommands,
    long BytesAllocated,
    float RenderScale);

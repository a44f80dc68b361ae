/*
 * Turns lifecycle callbacks into "label:moment" lines, so that several recorders given one Journal
 * list show the order of moments across objects.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

/// <summary>Writes every moment it receives into a shared journal, with its label.</summary>
internal sealed class MomentRecorder : Behaviour
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "r";

    public string? ValueSeenWhenCreated { get; private set; }

    public string Value { get; set; } = "unset";

    protected override void OnCreated()
    {
        // Value can still change later; this copy tells a test whether its setting arrived before
        // or after creation.
        ValueSeenWhenCreated = Value;
        Journal.Add($"{Label}:created");
    }

    protected override void OnEnabled() => Journal.Add($"{Label}:enabled");

    protected override void OnDisabled() => Journal.Add($"{Label}:disabled");

    protected override void OnFirstFrame() => Journal.Add($"{Label}:first");

    protected override void OnFrame() => Journal.Add($"{Label}:frame");

    protected override void OnAfterFrame() => Journal.Add($"{Label}:after");

    protected override void OnDestroyed() => Journal.Add($"{Label}:destroyed");
}

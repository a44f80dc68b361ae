using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// Lays out the active canvases and lists their UI behaviours back to front: canvases by sorting order, and in
/// each canvas an object's own behaviours before its children, children in order. Objects without a layout
/// take their parent's rectangle; a canvas nested in another is left to lay itself out.
/// </summary>
internal sealed class UiTree
{
    private readonly List<UiNode> _nodes = [];

    public IReadOnlyList<UiNode> Nodes => _nodes;

    public void Build(IReadOnlyList<Canvas> canvasesInOrder, UiRect screen, float scale)
    {
        _nodes.Clear();
        for (var i = 0; i < canvasesInOrder.Count; i++)
        {
            var canvas = canvasesInOrder[i];
            Visit(canvas.Transform, canvas, screen, new Vector2(scale, scale), isRoot: true);
        }
    }

    /// <summary>The control that gets the pointer at a point: that of the topmost pointer target there, if any.</summary>
    public UiControl? ControlAt(Vector2 point) => TopTargetAt(point) is { } node ? OwningControl(node.Behaviour, node.Canvas) : null;

    /// <summary>Whether the pointer could press the control now: it is laid out and what is topmost at its centre is its own.</summary>
    public bool CanReach(UiControl control) =>
        control.Rect.Width > 0f && control.Rect.Height > 0f && ControlAt(new Vector2(control.Rect.CenterX, control.Rect.CenterY)) == control;

    /// <summary>Whether what is topmost at the behaviour's centre is the behaviour's object or lies under it: nothing covers it there.</summary>
    public bool IsUncovered(UiBehaviour behaviour)
    {
        if (TopTargetAt(new Vector2(behaviour.Rect.CenterX, behaviour.Rect.CenterY)) is not { } top)
        {
            return false;
        }

        for (var current = top.Behaviour.Transform; current is not null; current = current.Parent)
        {
            if (current == behaviour.Transform)
            {
                return true;
            }
        }

        return false;
    }

    private UiNode? TopTargetAt(Vector2 point)
    {
        for (var i = _nodes.Count - 1; i >= 0; i--)
        {
            var node = _nodes[i];
            if (node.Behaviour.IsPointerTarget && node.Behaviour.Rect.Contains(point.X, point.Y))
            {
                return node;
            }
        }

        return null;
    }

    private static UiControl? OwningControl(UiBehaviour hit, Canvas canvas)
    {
        if (hit is UiControl control)
        {
            return control;
        }

        for (var current = hit.Transform; current is not null; current = current.Parent)
        {
            var components = current.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UiControl { IsActiveAndEnabled: true } found)
                {
                    return found;
                }
            }

            if (current == canvas.Transform)
            {
                break;
            }
        }

        return null;
    }

    private void Visit(Transform node, Canvas canvas, UiRect parentRect, Vector2 unit, bool isRoot)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy || gameObject.IsDestroyed)
        {
            return;
        }

        var rect = parentRect;
        var childUnit = unit;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!isRoot && component is Canvas { IsActiveAndEnabled: true })
            {
                return;
            }

            if (component is UiLayout layout && !layout.IsDestroyed)
            {
                (rect, childUnit) = layout.Place(parentRect, unit);
                layout.Rect = rect;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiBehaviour { IsActiveAndEnabled: true } behaviour)
            {
                behaviour.Rect = rect;
                behaviour.Unit = childUnit;
                _nodes.Add(new UiNode(behaviour, canvas));
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], canvas, rect, childUnit, isRoot: false);
        }
    }
}

/*
 * Turns one contact event into calls on behaviours, first side before second. Deliver maps the
 * event's kind to a single Moments flag and picks what each side receives: the other Collider for
 * triggers, its Collision wrapper for collisions. Send walks the receiving object's components and
 * passes Run to Guard.Run, and Run casts the argument back and calls the matching behaviour
 * method.
 */
namespace Tidefin.Engine;

/// <summary>Hands trigger and collision reports to the behaviours of the objects on both sides.</summary>
internal static class ContactMoments
{
    /// <summary>
    /// The moment and its argument travel beside the delegate as a tuple, so it captures nothing
    /// and one instance serves every send.
    /// </summary>
    private static readonly Action<Behaviour, (Moments, object)> Call = Run;

    public static void Deliver(ContactEvent report)
    {
        var (first, second) = (report.Pair.First, report.Pair.Second);
        switch (report.Kind)
        {
            case ContactKind.CollisionStarted or ContactKind.CollisionEnded:
                var moment = report.Kind == ContactKind.CollisionStarted ? Moments.CollisionStarted : Moments.CollisionEnded;
                // A report is only made for an object that has a behaviour listening for it.
                if (Listens(first.ReportTarget, moment))
                {
                    Send(first.ReportTarget, moment, second.AsOtherSide);
                }

                // Asked only after the first side has reacted, so a behaviour switched off by that
                // reaction no longer counts.
                if (Listens(second.ReportTarget, moment))
                {
                    Send(second.ReportTarget, moment, first.AsOtherSide);
                }

                break;
            default:
                var triggerMoment = report.Kind switch
                {
                    ContactKind.TriggerEntered => Moments.TriggerEntered,
                    ContactKind.TriggerStayed => Moments.TriggerStayed,
                    _ => Moments.TriggerExited,
                };
                // The argument is the collider itself, with no wrapper to create, so Send's own
                // flag test is enough here.
                Send(first.ReportTarget, triggerMoment, second);
                Send(second.ReportTarget, triggerMoment, first);
                break;
        }
    }

    /// <summary>
    /// Moments are bit flags: a behaviour with CollisionStarted and TriggerEntered holds 256 + 32 =
    /// 288, which passes for CollisionStarted (256) but gives 0 for CollisionEnded (512).
    /// </summary>
    private static bool Listens(GameObject target, Moments moment)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true } behaviour && (behaviour.Moments & moment) != 0)
            {
                return true;
            }
        }

        return false;
    }

    private static void Send(GameObject target, Moments moment, object argument)
    {
        // An earlier reaction may have destroyed or deactivated the target since the event was
        // recorded.
        if (!EngineObject.Exists(target) || !target.ActiveInHierarchy)
        {
            return;
        }

        // Index loop: a reaction may add components to the same object.
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true } behaviour && (behaviour.Moments & moment) != 0)
            {
                Guard.Run(behaviour, (moment, argument), Call, MomentName(moment));
            }
        }
    }

    /// <summary>
    /// The cast relies on Deliver pairing trigger moments with a Collider and collision moments
    /// with a Collision; a further moment needs its own case, or it ends up as CollisionEnded.
    /// </summary>
    private static void Run(Behaviour behaviour, (Moments Moment, object Argument) call)
    {
        switch (call.Moment)
        {
            case Moments.TriggerEntered:
                behaviour.RunTriggerEntered((Collider)call.Argument);
                break;
            case Moments.TriggerStayed:
                behaviour.RunTriggerStayed((Collider)call.Argument);
                break;
            case Moments.TriggerExited:
                behaviour.RunTriggerExited((Collider)call.Argument);
                break;
            case Moments.CollisionStarted:
                behaviour.RunCollisionStarted((Collision)call.Argument);
                break;
            default:
                behaviour.RunCollisionEnded((Collision)call.Argument);
                break;
        }
    }

    private static string MomentName(Moments moment) => moment switch
    {
        Moments.TriggerEntered => "trigger entered",
        Moments.TriggerStayed => "trigger stayed",
        Moments.TriggerExited => "trigger exited",
        Moments.CollisionStarted => "collision started",
        _ => "collision ended",
    };
}

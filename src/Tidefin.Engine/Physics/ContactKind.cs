/*
 * Names the reports ContactMoments delivers; only triggers have a stayed kind.
 */
namespace Tidefin.Engine;

internal enum ContactKind
{
    TriggerEntered,
    TriggerStayed,
    TriggerExited,
    CollisionStarted,
    CollisionEnded,
}

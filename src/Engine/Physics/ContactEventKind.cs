/*
 * Selects the listener callback ContactTracker calls; solid contacts have no exit.
 */
namespace ChimeraRun.Engine.Physics;

internal enum ContactEventKind
{
    TriggerEnter = 0,
    TriggerExit = 1,
    CollisionEnter = 2,
}

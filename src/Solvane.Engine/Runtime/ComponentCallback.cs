/*
 * Selects which method Component.Invoke runs, and names it in the log if it throws.
 */
namespace Solvane.Engine.Runtime;

internal enum ComponentCallback
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    FixedUpdate,
    OnDisable,
    OnDestroy,
}

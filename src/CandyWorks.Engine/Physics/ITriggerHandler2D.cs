namespace CandyWorks.Engine;

/// <summary>
/// Trigger contacts of the colliders on a component's own node: enter on the first frame two shapes overlap
/// (one of them a trigger), stay on every later frame, exit on the first frame they no longer do (moved
/// apart, switched off or destroyed). Implement the ones you need.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other) { }

    void OnTriggerStay2D(Collider2D other) { }

    void OnTriggerExit2D(Collider2D other) { }
}

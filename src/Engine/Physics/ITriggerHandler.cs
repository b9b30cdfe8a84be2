namespace Engine.Physics;

/// <summary>
/// Implemented by a behaviour that wants to hear when a trigger collider and another collider
/// start or stop overlapping, on either side. At least one of the two must move (a rigid body
/// or a soft body); two static colliders never trigger.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }
    void OnTriggerExit(Collider other) { }
}

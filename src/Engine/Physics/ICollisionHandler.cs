namespace Engine.Physics;

/// <summary>
/// Implemented by a behaviour that wants to hear about solid contacts of its object's colliders
/// (or of the colliders of its rigid body). After each physics step: enter once when a contact
/// begins, stay every step while it lasts and the bodies are awake, exit once when it ends.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision) { }
    void OnCollisionStay(Collision collision) { }
    void OnCollisionExit(Collision collision) { }
}

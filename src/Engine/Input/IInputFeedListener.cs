namespace CannonSquad.Engine;

/// <summary>
/// Told of every report that reaches <see cref="InputFeed"/>, in order, whoever makes it (the host's devices or the
/// built-in player): what a recording of the run keeps so that a replay can hand the same input in again.
/// </summary>
public interface IInputFeedListener
{
    void Pointer(Vec2 screenPosition, bool leftDown, bool rightDown, bool middleDown);

    void Scroll(Vec2 delta);

    void Key(KeyCode key, bool down);

    void Cancel();

    void Acceleration(Vec3 acceleration);
}

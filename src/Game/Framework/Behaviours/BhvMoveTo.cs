/*
 * Steps an object towards targetPos on every update while running is set. MoveToObject and MoveTo
 * choose the goal and start the motion, and a live target object overwrites targetPos each frame.
 * Arrival is tested before the step, so the frame that reaches the goal reports it on the next
 * update.
 */
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Moves its object towards a point or another object, speeding up to a cap, and says when it arrives.</summary>
public sealed class BhvMoveTo : Behaviour
{
    public SceneObject? targetObject;
    public Vec3 targetPos;
    public bool activeAtStart;
    public float speed = 1f;
    public float speedMax = 1f;
    public float acceleration;
    public bool isRotateToTarget = true;
    public float closeLimitRange = 0.1f;
    public bool followForever;
    public UIEvent onFinishEvents = new();

    [NonSerialized] private bool running;

    public bool IsRunning => running;

    protected override void Start()
    {
        if (activeAtStart) running = true;
    }

    public void MoveToObject(SceneObject obj)
    {
        targetObject = obj;
        running = true;
    }

    public void MoveTo(Vec3 position)
    {
        targetObject = null;
        targetPos = position;
        running = true;
    }

    public void setSpeed(float newSpeed, float newSpeedMax, float accel)
    {
        speed = newSpeed;
        speedMax = newSpeedMax;
        acceleration = accel;
    }

    public void Stop() => running = false;

    public void OnComplete() => onFinishEvents.Invoke();

    protected override void Update()
    {
        if (!running) return;
        float dt = Time.DeltaTime;
        if (targetObject.IsValid()) targetPos = targetObject.Transform.Position;
        // The result is stored back in speed, so a later move starts at the speed reached here
        // unless setSpeed is called.
        speed = MathF.Max(MathF.Min(speed + acceleration * dt, speedMax), 0f);
        float v = speed;
        Vec3 position = Transform.Position;
        float d = Vec3.Distance(position, targetPos);
        if (d < closeLimitRange)
        {
            // With followForever the object keeps chasing, and the event fires on every update
            // spent within range.
            if (!followForever) running = false;
            OnComplete();
        }
        if (dt == 0f || speed == 0f) return;
        // A step at least as long as the distance lands on the target, which prevents overshoot
        // and a division by zero. Otherwise speed 2, dt 0.5 and distance 4 give a fraction of
        // 0.25.
        Transform.Position = d <= v * dt ? targetPos : Vec3.LerpUnclamped(position, targetPos, v * dt / d);
        if (isRotateToTarget) Transform.LookAt(targetPos);
    }
}

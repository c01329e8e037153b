using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Fires <see cref="OnPhoneVibrate"/> on a sudden jerk of the device towards positive x.</summary>
public sealed class InputPhoneVibrate : Behaviour
{
    public float distance = 1f;
    public UIEvent OnPhoneVibrate = new();

    [NonSerialized] private float previousX;
    [NonSerialized] private float currentX;
    [NonSerialized] private float lastChange;

    public float LastChange => lastChange;

    protected override void Update()
    {
        currentX = Input.Acceleration.x;
        lastChange = currentX - previousX;
        previousX = currentX;
        if (lastChange > distance) OnPhoneVibrate.Invoke();
    }
}

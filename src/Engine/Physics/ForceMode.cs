namespace CannonSquad.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force over one step: divided by mass, times the step.</summary>
    Force,

    /// <summary>An acceleration over one step: times the step, mass ignored.</summary>
    Acceleration,

    /// <summary>An instant push: divided by mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity, mass ignored.</summary>
    VelocityChange,
}

namespace CannonSquad.Engine;

/// <summary>Marks where the game is heard from (usually on the camera). The enabled one is <see cref="AudioSystem.Listener"/>.</summary>
public sealed class AudioListener : Behaviour
{
    protected override void OnEnable() => AudioSystem.AddListener(this);

    protected override void OnDisable() => AudioSystem.RemoveListener(this);
}

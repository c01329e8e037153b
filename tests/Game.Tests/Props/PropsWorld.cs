using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Game.Tests.Battle;
using CannonSquad.Game.Tests.Castle;

namespace CannonSquad.Game.Tests.Props;

/// <summary>
/// A bare battle (real units, pools and layers) with a "Props" node to build obstacles under, the props' sounds
/// and digits registered, and a recorder of the sounds played. Every frame is one physics step.
/// </summary>
internal sealed class PropsWorld : IDisposable
{
    /// <summary>
    /// Frames after which the level flow has done its set-up: half a second in, it sets up the castle and the
    /// cannon (allocating), so allocation measurements start later.
    /// </summary>
    public const int SettleFrames = 40;

    public readonly BattleFixture battle = new();
    public readonly Transform props;

    public PropsWorld()
    {
        AudioSourceCtrl.IsMuteAll = false;
        AudioSourceCtrl.onSoundSettings = null;
        AudioSystem.RecordCommands = true;
        foreach (string name in new[] { AudioName.Door1, AudioName.AddSpeed })
            Resources.Register(AudioManager.PATH_SE + name, new AudioClip(name, 0.3f));
        Resources.Register(TxtIcon.AtlasPath, CastleWorld.DigitAtlas());
        props = new SceneObject("Props").Transform;
    }

    public void Step(int frames = 1) => battle.Host.Step(frames);

    public void StepSeconds(float seconds) => battle.Host.StepSeconds(seconds);

    public static PropData Prop(string kind, Vec3 position, float yaw = 0f) =>
        new() { kind = kind, position = new[] { position.x, position.y, position.z }, yaw = yaw };

    /// <summary>How many times the clip was started, by any source.</summary>
    public static int Played(string clip) =>
        AudioSystem.Commands.Count(c => c.Clip?.Name == clip && c.Kind is AudioCommandKind.Play or AudioCommandKind.PlayOneShot);

    /// <summary>Registered units of a camp.</summary>
    public int Count(Camp camp) => battle.Spawns.GetNpcCount(camp);

    public void Dispose() => battle.Dispose();
}

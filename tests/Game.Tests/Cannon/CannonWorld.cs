using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using KorvoEvents;

namespace CannonSquad.Game.Tests.Cannon;

/// <summary>
/// A battle stripped to the cannon: a top-down orthographic main camera (one pixel is <see cref="WorldPerPixel"/>
/// world units of x), a spawn manager for the charge counter, a castle with two nodes sharing one cannon point at
/// the origin, and the "Cannon" template standing on that point, unlocked. Shots and the sounds played are recorded.
/// </summary>
internal sealed class CannonWorld : IDisposable
{
    public const float OrthographicSize = 20f;

    public readonly TestHost Host;
    public readonly Camera Camera;
    public readonly SpawnManager Spawner;
    public readonly CastleControl Castle;
    public readonly SceneObject CannonPoint;
    public readonly CannonControls Cannon;
    /// <summary>Each shot in order: true for a giant.</summary>
    public readonly List<bool> Shots = new();

    public CannonWorld()
    {
        Host = new TestHost();
        GlobalEvent.Target = new EventTarget();
        AudioSourceCtrl.IsMuteAll = false;
        AudioSourceCtrl.onSoundSettings = null;
        AudioSystem.RecordCommands = true;
        foreach (string name in new[] { AudioName.ShootLittle, AudioName.ShootBig, AudioName.Charge })
            Resources.Register(AudioManager.PATH_SE + name, new AudioClip(name, 0.2f));
        CannonTemplate.Register();

        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.SetPositionAndRotation(new Vec3(0f, 30f, 0f), Quat.Euler(90f, 0f, 0f));
        Camera = cam.AddComponent<Camera>();
        Camera.orthographic = true;
        Camera.orthographicSize = OrthographicSize;
        cam.AddComponent<CameraSetDepth>();

        Spawner = new SceneObject("SpawnManager").AddComponent<SpawnManager>();
        CannonPoint = new SceneObject("CannonPoint");
        Castle = new SceneObject("Castle").AddComponent<CastleControl>();
        for (int i = 0; i < 2; i++)
        {
            var node = new SceneObject("Node" + i);
            node.Transform.SetParent(Castle.Transform, false);
            NodeRecordObj record = node.AddComponent<NodeRecordObj>();
            record.m_CannonPoint = CannonPoint;
            Castle.listNodeRecordObj.Add(record);
        }

        SceneObject template = Resources.Load<SceneObject>(CannonTemplate.Path)!;
        Cannon = EngineObject.Instantiate(template, Vec3.Zero, Quat.Identity).GetComponent<CannonControls>()!;
        Cannon.shotSink = (_, big) => Shots.Add(big);
        Host.Step();
        // The castle's node queries are not what is under test: the cannon is given its node directly.
        Cannon.cannonPoint = CannonPoint;
        Cannon.limitMoveDistance = 6.5f;
        Cannon.UnLockCannon();
    }

    /// <summary>World units of x per screen pixel of x.</summary>
    public static float WorldPerPixel => 2f * OrthographicSize / Screen.Height;

    public static Vec2 Centre => new(Screen.Width / 2f, Screen.Height / 2f);

    public float CannonX => Cannon.Transform.Position.x;

    /// <summary>How many times a sound was played, by any source, since the world was made.</summary>
    public int Played(string clip)
    {
        int n = 0;
        foreach (AudioCommand c in AudioSystem.Commands)
            if (c.Clip?.Name == clip && c.Kind is AudioCommandKind.Play or AudioCommandKind.PlayOneShot) n++;
        return n;
    }

    public void Press(Vec2 at)
    {
        InputScript.PointerDown(at);
        Host.Step();
    }

    public void Hold(float seconds) => Host.StepSeconds(seconds);

    public void Release()
    {
        InputScript.PointerUp();
        Host.Step();
    }

    /// <summary>Moves the held finger to <paramref name="to"/> in <paramref name="steps"/> frames.</summary>
    public void DragTo(Vec2 from, Vec2 to, int steps)
    {
        for (int i = 1; i <= steps; i++)
        {
            InputScript.PointerMove(from + (to - from) * (i / (float)steps));
            Host.Step();
        }
    }

    /// <summary>Holds the finger until <paramref name="count"/> shots have been fired, at most a few seconds.</summary>
    public void HoldUntilShots(int count) => Host.StepUntil(() => Shots.Count >= count, 600);

    public void Dispose()
    {
        AudioSystem.RecordCommands = false;
        Host.Dispose();
    }
}

using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Game.Tests.Battle;
using CannonSquad.Game.Tests.Castle;

namespace CannonSquad.Game.Tests.Boxes;

/// <summary>
/// A bare battle with real units (see <see cref="BattleFixture"/>), the "Boom1" clip, the digit atlas and a props
/// node to build boxes on. Units are put against a box's front face (the side facing the cannon), so the next
/// physics step brings the contact.
/// </summary>
internal sealed class BoxWorld : IDisposable
{
    public static readonly Vec3 BoxAt = new(0f, 0f, 10f);

    public readonly BattleFixture battle = new();
    public readonly Transform props;

    public BoxWorld()
    {
        AudioSourceCtrl.IsMuteAll = false;
        AudioSourceCtrl.onSoundSettings = null;
        AudioSystem.RecordCommands = true;
        Resources.Register(AudioManager.PATH_SE + AudioName.Boom1, new AudioClip(AudioName.Boom1, 0.3f));
        Resources.Register(TxtIcon.AtlasPath, CastleWorld.DigitAtlas());
        props = new SceneObject("Props").Transform;
    }

    public float Now => Time.GameTime;

    public RedOverBox Red(int targetNum, float[]? door = null, float width = 5f, Vec3? at = null)
    {
        SceneObject o = BoxPieces.RedBox(props, Prop(SegmentFormat.RedBoxKind, at ?? BoxAt, targetNum, width, door, null));
        battle.Host.Step();
        return o.GetComponent<RedOverBox>()!;
    }

    public BuleStorageBox Blue(int targetNum, float[]? cloneTarget = null, float width = 5f, Vec3? at = null)
    {
        SceneObject o = BoxPieces.BlueBox(props, Prop(SegmentFormat.BlueBoxKind, at ?? BoxAt, targetNum, width, null, cloneTarget));
        battle.Host.Step();
        return o.GetComponent<BuleStorageBox>()!;
    }

    /// <summary>Where a unit's centre overlaps the box's front face, <paramref name="x"/> across it.</summary>
    public static Vec3 FaceSpot(Component box, float x = 0f) => box.Transform.Position + new Vec3(x, 0f, -FrontReach(box));

    /// <summary>A standing unit just inside the box's front face, <paramref name="x"/> across it.</summary>
    public BaseModel Against(Component box, Camp camp, float x = 0f) =>
        camp == Camp.Friend ? battle.Friend(FaceSpot(box, x)) : battle.Enemy(FaceSpot(box, x));

    /// <summary>Puts a unit against the box and steps once, so it has touched.</summary>
    public T Touch<T>(Component box, Camp camp, float x = 0f) where T : BaseModel
    {
        var unit = (T)Against(box, camp, x);
        battle.Host.Step();
        return unit;
    }

    /// <summary><paramref name="count"/> friendly contacts, one a frame, spread across the box's face.</summary>
    public List<BaseModel> Friends(Component box, int count)
    {
        var units = new List<BaseModel>();
        for (int i = 0; i < count; i++) units.Add(Touch<BaseModel>(box, Camp.Friend, (i % 5 - 2) * 0.9f));
        return units;
    }

    /// <summary>How many times the clip was started, by any source.</summary>
    public static int Played(string clip) =>
        AudioSystem.Commands.Count(c => c.Clip?.Name == clip && c.Kind is AudioCommandKind.Play or AudioCommandKind.PlayOneShot);

    public void Dispose() => battle.Dispose();

    // Half the box's depth plus a unit's body, less a little, so the two overlap.
    private static float FrontReach(Component box)
    {
        BoxCollider solid = box.GetComponent<BoxCollider>()!;
        return solid.size.z * 0.5f + UnitTypeSetup.General.BodyRadius - 0.1f;
    }

    private static PropData Prop(string kind, Vec3 at, int targetNum, float width, float[]? door, float[]? cloneTarget) => new()
    {
        kind = kind,
        position = new[] { at.x, at.y, at.z },
        targetNum = targetNum,
        width = width,
        door = door,
        cloneTarget = cloneTarget,
    };
}

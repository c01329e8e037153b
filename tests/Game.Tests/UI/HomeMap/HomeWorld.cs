using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI.HomeMap;

/// <summary>The home scene on the shipped tables, for a player at a given level, with helpers to touch the screen.</summary>
public sealed class HomeWorld : IDisposable
{
    public HomeWorld()
    {
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path));
    }

    public TestHost Host { get; } = new();

    public HomeMapCamera Camera => SceneObject.Find($"Canvas/{HomeMapScene.RootName}/MainCamera")!.GetComponent<HomeMapCamera>()!;

    public PlayerModel Marker => EngineObject.FindObjectOfType<PlayerModel>()!;

    /// <summary>Stores a record at <paramref name="lv"/> (and a walk record when given), then opens the home scene.</summary>
    public void Open(int lv, (int Castle, int Point)? walkRecord = null, bool levelChanged = false, string extraFields = "")
    {
        KeyValueStore.Shared.SetString("GAMEDataSave", $"{{\"lv\":{lv}{extraFields}}}");
        if (walkRecord is { } w)
        {
            KeyValueStore.Shared.SetInt(MapWalk.RemainCastleKey, w.Castle);
            KeyValueStore.Shared.SetInt(MapWalk.RemainPathIndexKey, w.Point);
        }
        GameManager.Instance.isChangeLv = levelChanged;
        SceneManager.LoadSceneNow(HomeScene.Name);
        Host.Step();
    }

    /// <summary>Hides the home screen over the map (whatever it shows), leaving the sky and the map.</summary>
    public void ClearScreen()
    {
        foreach (Transform child in SceneObject.Find("Canvas")!.Transform.Children.ToArray())
            if (child.SceneObject.Name is not ("ImgBackdrop" or HomeMapScene.RootName)) child.SceneObject.SetActive(false);
        Host.Step();
    }

    public Vec3 CameraPosition => Camera.Transform.LocalPosition;

    /// <summary>Where the camera rests when it looks at the marker.</summary>
    public Vec3 CameraGoal => Marker.Transform.LocalPosition + Camera.targetDifPos;

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/> (screen pixels), and lifts there.</summary>
    public void Drag(Vec2 from, Vec2 to, int steps = 10, bool lift = true)
    {
        InputScript.PointerDown(from);
        Host.Step();
        for (int i = 1; i <= steps; i++)
        {
            InputScript.PointerMove(from + (to - from) * (i / (float)steps));
            Host.Step();
        }
        if (!lift) return;
        InputScript.PointerUp(to);
        Host.Step();
    }

    public static Vec2 CentreOf(SceneObject node)
    {
        var corners = new Vec3[4];
        ((RectTransform)node.Transform).GetWorldCorners(corners);
        return new Vec2((corners[0].x + corners[2].x) / 2f, (corners[0].y + corners[2].y) / 2f);
    }

    public void Dispose() => Host.Dispose();
}

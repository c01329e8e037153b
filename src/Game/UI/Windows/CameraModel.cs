using System.Collections.Immutable;
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.UI;

/// <summary>
/// The off-screen camera that draws figures into a texture for the screens: a running figure while loading
/// (view 0), five figures of a skin for the try-out offer (view 1), one bowing figure on defeat (view 2).
/// It is made on first use in the scene whose screen asks for it, and is active only while a view is open.
/// </summary>
public sealed class CameraModel : Behaviour
{
    public const string TemplatePath = "UI/Models/CameraModel";
    public const int TextureSize = 512;

    /// <summary>The preview's own layer: only its camera draws it, and the battle camera leaves it out.</summary>
    public const int PreviewLayer = 20;

    public const int LoadingView = 0;
    public const int SkinView = 1;
    public const int LoseView = 2;

    /// <summary>Where the skin view's five figures stand: a V with the first in front.</summary>
    public static readonly ImmutableArray<Vec3> skinPosAry = [
        new(0f, 0f, 0f), new(0.7f, 0f, 0.5f), new(-0.7f, 0f, 0.5f), new(1.4f, 0f, 1f), new(-1.4f, 0f, 1f),
    ];

    public static readonly Vec3 LoseFigurePosition = new(0f, -1f, 2f);

    /// <summary>Degrees a second the skin view's figures turn about themselves, so the skin is seen all round.</summary>
    public const float SkinTurnSpeed = 40f;

    private static readonly WorldLocal<CameraModel?> instance = new();

    public static CameraModel? Instance { get => instance.Value; private set => instance.Value = value; }

    public Transform? skinModelParent;
    public Transform? loadingModelParent;
    public Transform? loseModelParent;
    public AnimatedMeshAnimator? anim;
    public Camera? m_Camera;
    [NonSerialized] public RenderTexture? m_renderTexture;
    [NonSerialized] public ModelAllTable? modelTable;

    /// <summary>The scene's preview camera, made from its template when the scene has none yet; null without the template.</summary>
    public static CameraModel? Get()
    {
        if (Instance.IsValid()) return Instance;
        SceneObject? template = Resources.Load<SceneObject>(TemplatePath);
        if (template == null)
        {
            Log.Warning("CameraModel: no template at " + TemplatePath);
            return null;
        }
        CameraModel model = Instantiate(template).GetComponent<CameraModel>()!;
        model.SceneObject.SetActive(false);
        return model;
    }

    protected override void Awake()
    {
        Instance = this;
        skinModelParent = Transform.Find("SkinModel");
        loadingModelParent = Transform.Find("LoadingModel");
        loseModelParent = Transform.Find("LoseModel");
        if (loadingModelParent is { ChildCount: > 0 })
            anim = loadingModelParent.GetChild(0).SceneObject.GetComponent<AnimatedMeshAnimator>();
        m_Camera = GetComponent<Camera>();
        m_renderTexture = new RenderTexture(TextureSize, TextureSize, depth: true, name: "CameraModel");
        if (m_Camera != null) m_Camera.targetTexture = m_renderTexture;
        modelTable = ModelManager.Instance?.modelTable ?? Resources.Load<ModelAllTable>(ModelAllTable.ResourcePath);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public RenderTexture? GetTexture() => m_renderTexture;

    /// <summary>Shows one view (0 loading, 1 skin, 2 lose) of the skin <paramref name="skinId"/>.</summary>
    public void Open(int types, int skinId)
    {
        SceneObject.SetActive(true);
        loadingModelParent?.SceneObject.SetActive(types == LoadingView);
        skinModelParent?.SceneObject.SetActive(types == SkinView);
        loseModelParent?.SceneObject.SetActive(types == LoseView);
        switch (types)
        {
            case LoadingView:
                anim?.Play(AnimName.Run, 0f);
                break;
            case SkinView:
                LoadModels(skinId);
                break;
            case LoseView:
                LoadLoseModels(skinId);
                break;
        }
    }

    /// <summary>Five figures of the skin in the V, facing the camera, idling and turning slowly.</summary>
    public void LoadModels(int id)
    {
        if (skinModelParent == null) return;
        ClearFigures(skinModelParent);
        SceneObject? template = SkinTemplate(id);
        if (template == null) return;
        foreach (Vec3 position in skinPosAry)
        {
            SceneObject figure = AddFigure(template, skinModelParent, position, AnimName.Idle);
            figure.AddComponent<BhvRotate>().angle = new Vec3(0f, SkinTurnSpeed, 0f);
        }
    }

    /// <summary>One figure bowing: the standard friendly figure for skin 0 (or none), else the skin's.</summary>
    public void LoadLoseModels(int id)
    {
        if (loseModelParent == null) return;
        ClearFigures(loseModelParent);
        SceneObject? template = id <= 0 ? modelTable?.GetFriend() : SkinTemplate(id);
        if (template == null) return;
        AddFigure(template, loseModelParent, LoseFigurePosition, AnimName.ORZ);
    }

    /// <summary>Turns the camera off and destroys the skin and lose figures.</summary>
    public void Close()
    {
        loadingModelParent?.SceneObject.SetActive(false);
        skinModelParent?.SceneObject.SetActive(false);
        loseModelParent?.SceneObject.SetActive(false);
        if (skinModelParent != null) ClearFigures(skinModelParent);
        if (loseModelParent != null) ClearFigures(loseModelParent);
        SceneObject.SetActive(false);
    }

    private SceneObject? SkinTemplate(int id)
    {
        if (!TableConfig.Instance.dictSkinInfos.TryGetValue(id, out SkinInfo? skin))
        {
            Log.Warning("CameraModel: no skin " + id + " in TableSkinProperty");
            return null;
        }
        SceneObject? template = modelTable?.GetModel(skin.modelName);
        if (template == null) Log.Warning("CameraModel: no model named " + skin.modelName);
        return template;
    }

    private static SceneObject AddFigure(SceneObject template, Transform holder, Vec3 position, string clip)
    {
        SceneObject figure = Instantiate(template, holder);
        figure.Transform.LocalPosition = position;
        figure.Transform.LocalRotation = Quat.Euler(0f, 180f, 0f);
        SetLayer(figure.Transform, PreviewLayer);
        figure.GetComponent<AnimatedMeshAnimator>()?.Play(clip, 3f);
        return figure;
    }

    // Figures come from the battle's templates, on the default layer: moved onto the preview's, children too.
    private static void SetLayer(Transform node, int layer)
    {
        node.SceneObject.Layer = layer;
        for (int i = 0; i < node.ChildCount; i++) SetLayer(node.GetChild(i), layer);
    }

    private static void ClearFigures(Transform holder)
    {
        for (int i = holder.ChildCount - 1; i >= 0; i--)
        {
            SceneObject figure = holder.GetChild(i).SceneObject;
            // Destruction waits for the end of the frame; hidden now, the old figures never share a frame with new ones.
            figure.SetActive(false);
            Destroy(figure);
        }
    }
}

using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Flow;

namespace CannonSquad.UI;

/// <summary>
/// The defeat screen: the player's figure bows in the model camera's view, a line says why the level was lost;
/// replay the level or skip it.
/// </summary>
public sealed class UIGameLose : Behaviour
{
    /// <summary>Why the level was lost: an enemy got past the line in front of the cannon.</summary>
    public static string ReasonText => GameText.Get(ReasonKey.Name);
    public static readonly TextKey ReasonKey = new("lose.reason");

    [NonSerialized] public RawImage? rawModel;
    // A second press while the window pops out would replay twice or skip two levels.
    [NonSerialized] private bool closing;

    protected override void Awake() => rawModel = Transform.Find("UI/RawModel")?.GetComponent<RawImage>();

    protected override void Start() => UIManager.AddBtnListener(SceneObject);

    public void Open()
    {
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        closing = false;
        GetComponent<UIPopAnimate>()?.PopStart();
        CameraModel? model = CameraModel.Get();
        model?.Open(CameraModel.LoseView, ModelManager.Instance?.currentSkinId ?? 0);
        if (rawModel != null) rawModel.texture = model?.GetTexture();
    }

    public void OnBtnClick(SceneObject node)
    {
        if (closing) return;
        switch (node.Name)
        {
            case "BtnReplay":
                LevelManager.Instance?.RetryLevel();
                Close();
                break;
            case "BtnJump":
                DataManager.Instance.RaiseLevel();
                BattleResult.RecordSkip();
                GameManager.Instance.isChangeLv = true;
                GameManager.Instance.LoadingHome();
                Close();
                break;
        }
    }

    /// <summary>Clears the battle's units and pops out.</summary>
    public void Close()
    {
        closing = true;
        SpawnManager.Instance?.RemoveAllRecordNpc();
        UIPopAnimate? pop = GetComponent<UIPopAnimate>();
        if (pop != null) pop.PopEnd();
        else SceneObject.SetActive(false);
    }
}

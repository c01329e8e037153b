/*
 * Builds a small home screen in Awake: a panel with level and coins, and a button whose click
 * leads through StartBattle to the game manager's loading. Refresh rewrites the level text only;
 * the coin text is written once.
 */
using CannonSquad.Audio;
using CannonSquad.Engine;
using CannonSquad.Flow;

namespace CannonSquad.Content;

/// <summary>Stands in for the home screen: starts the game manager as the home screen will, shows the level and starts the battle.</summary>
public sealed class HomePlaceholder : Behaviour
{
    [NonSerialized] public Text? levelText;

    protected override void Awake()
    {
        GameManager.Instance.Init();
        AudioManager.Instance.PlayBGM(AudioName.BattleBgm, 1f);
        Image panel = UiBuilder.Image(Transform, "ImgPanel", UiSprites.PanelBig, new Vec2(820, 420), new Vec2(0, 200));
        // Created empty; the Refresh call at the end of Awake fills it in.
        levelText = UiBuilder.Text(panel.Transform, "TxtLevel", "", 96, new Vec2(760, 160), new Vec2(0, 60));
        UiBuilder.Text(panel.Transform, "TxtCoin", $"金币 {DataManager.Instance.coin}", 56, new Vec2(760, 100), new Vec2(0, -80));
        Button play = UiBuilder.Button(Transform, "BtnPlayGame", UiSprites.ButtonGreen, new Vec2(560, 180), new Vec2(0, -420), "开始游戏", 64);
        play.onClick.AddListener(StartBattle);
        Refresh();
    }

    private void StartBattle()
    {
        AudioManager.Instance.Play(AudioName.Click);
        GameManager.Instance.LoadingGame();
    }

    public void Refresh()
    {
        // Levels count from zero, so Lv 0 reads 第1关. The null check lets Refresh be called before
        // Awake has made the text.
        if (levelText != null) levelText.text = $"第{DataManager.Instance.Lv + 1}关";
    }
}

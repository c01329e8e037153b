/*
 * Runs the loading screen's dot timer and shows the shared camera model's picture. Open comes
 * first, restarting the timer and binding the camera's texture; Update then drives the text from
 * showTime, until Close hides the screen and closes the camera model.
 */
using CannonSquad.Content;
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>The loading screen: a figure runs in the model camera's view while the dots cycle every three seconds.</summary>
public sealed class UIGameLoading : Behaviour
{
    public Text? txtLoading;
    public RawImage? m_RawImg;
    [NonSerialized] public float showTime;

    public void Open()
    {
        showTime = 0f;
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        UpdateText();
        CameraModel? model = CameraModel.Get();
        model?.Open(CameraModel.LoadingView, 0);
        if (m_RawImg == null) return;
        m_RawImg.texture = model?.GetTexture();
        m_RawImg.SceneObject.SetActive(model != null);
    }

    public void Close()
    {
        SceneObject.SetActive(false);
        CameraModel.Instance?.Close();
    }

    protected override void Update()
    {
        showTime += Time.DeltaTime;
        if (showTime > 3f)
        {
            // The text is left alone here, so three dots stay one frame longer before the cycle
            // restarts from zero.
            showTime = 0f;
            return;
        }
        UpdateText();
    }

    private void UpdateText()
    {
        if (txtLoading == null) return;
        txtLoading.text = GameText.Get("loading") + (showTime <= 1f ? "." : showTime <= 2f ? ".." : "...");
    }
}

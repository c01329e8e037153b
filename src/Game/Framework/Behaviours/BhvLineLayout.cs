using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Shows the first <see cref="count"/> children in a row along a direction, centred on the pivot fraction.</summary>
public sealed class BhvLineLayout : Behaviour
{
    [SerializeField] private int count;
    public float gridSize = 1f;
    public Vec3 direction = new(1, 0, 0);
    public float pivot = 0.5f;

    /// <summary>Clamped to the number of children; writing it lays the row out again.</summary>
    public int Count
    {
        get => count;
        set
        {
            count = Math.Clamp(value, 0, Transform.ChildCount);
            Layout();
        }
    }

    public void Layout()
    {
        float p = MathF.Floor(pivot * count);
        if (count % 2 == 0) p -= 0.5f;
        Vec3 step = direction.Magnitude < 0.00001f ? Vec3.Zero : direction.Normalized * gridSize;
        Vec3 origin = Transform.Position;
        int n = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform child = Transform.GetChild(i);
            bool shown = child.GetSiblingIndex() < count;
            child.SceneObject.SetActive(shown);
            if (!shown) continue;
            child.Position = origin + step * (n - p);
            n++;
        }
    }
}

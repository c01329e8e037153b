namespace CannonSquad.Engine;

/// <summary>Draws a sprite in the world, in the object's x-y plane, tinted by <see cref="color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Rgba color = Rgba.White;
    public bool flipX;
    public bool flipY;
    public SpriteDrawMode drawMode = SpriteDrawMode.Simple;

    /// <summary>World size of a sliced sprite; a simple sprite has its own size.</summary>
    public Vec2 size = Vec2.One;

    /// <summary>The drawn rectangle, placed around the sprite's pivot.</summary>
    public override Bounds LocalBounds
    {
        get
        {
            if (sprite == null) return default;
            Vec2 extent = drawMode == SpriteDrawMode.Sliced ? size : (Vec2)sprite.BoundsSize;
            Vec2 pivot = sprite.Pivot;
            var centre = new Vec3((0.5f - pivot.x) * extent.x, (0.5f - pivot.y) * extent.y, 0f);
            return new Bounds(centre, new Vec3(extent.x, extent.y, 0f));
        }
    }

    private protected override void Register() => RenderRegistry.Add(this);

    private protected override void Unregister() => RenderRegistry.Remove(this);
}

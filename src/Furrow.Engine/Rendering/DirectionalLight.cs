using Furrow.Engine.Scenes;

namespace Furrow.Engine.Rendering;

/// <summary>The sun: light travelling along its object's forward direction.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color = new(1f, 0.96f, 0.88f);

    public float Intensity = 1f;

    protected internal override void OnEnable() => Scene.Drawables.Add(this);

    protected internal override void OnDisable() => Scene.Drawables.Remove(this);
}

namespace LaneLeap.Engine.Rendering;

/// <summary>
/// Shared surface settings. Renderers hold a reference, so a change here reaches every
/// renderer that uses this material.
/// </summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; }
    public Color Color { get; set; }
    public Texture? Texture { get; set; }
    /// <summary>Added light, for things that glow (shield, lamps); 0 for ordinary surfaces.</summary>
    public float Emission { get; set; }
    /// <summary>Light added where the surface turns away from the eye, outlining the model (the player's car); 0 for none.</summary>
    public float Rim { get; set; }
    /// <summary>
    /// The colour tints only vertices whose alpha is 1; those with alpha 0 keep their own colour, and
    /// the surface is as opaque as the colour. So a piece with tinted and untinted parts is one draw.
    /// Lit, without texture or rim.
    /// </summary>
    public bool PartTinted { get; set; }
    /// <summary>Lit by the sun and fogged; unlit materials show their colour as is (sky, effects).</summary>
    public bool Lit { get; set; } = true;
    public bool Transparent => Color.A < 0.999f;

    public override string ToString() => Name;
}

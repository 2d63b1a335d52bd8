using System.Numerics;

namespace Furrow.Game.Scenes.Field;

/// <summary>
/// A rectangle of a field's strips, level-local: <see cref="Across"/> strips side by side along +x from
/// <see cref="Corner"/> (the block's south-west corner), each <see cref="Along"/> strips long along +z.
/// A pass up one column works <see cref="Along"/> strips.
/// </summary>
public sealed record StripBlock(Vector2 Corner, int Across, int Along)
{
    /// <summary>How many strips the block holds.</summary>
    public int Count => Across * Along;

    /// <summary>The level-local centres of the block's strips, column by column, for strips <paramref name="width"/> wide and <paramref name="length"/> long.</summary>
    public IEnumerable<Vector2> Centres(float width, float length)
    {
        for (var i = 0; i < Across; i++)
        {
            for (var j = 0; j < Along; j++) yield return Corner + new Vector2((i + 0.5f) * width, (j + 0.5f) * length);
        }
    }
}

namespace Swarmfall.Platform.Physics;

/// <summary>Which of the 32 layers meet. All pairs meet until told otherwise.</summary>
public sealed class LayerMatrix
{
    public const int Count = 32;

    private readonly uint[] masks = new uint[Count];

    public LayerMatrix() => Array.Fill(masks, uint.MaxValue);

    public bool Meets(int a, int b) => (masks[a] & (1u << b)) != 0;

    /// <summary>Bit n is set when <paramref name="layer"/> meets layer n.</summary>
    internal uint MaskOf(int layer) => masks[layer];

    public void Set(int a, int b, bool meet)
    {
        if (meet)
        {
            masks[a] |= 1u << b;
            masks[b] |= 1u << a;
        }
        else
        {
            masks[a] &= ~(1u << b);
            masks[b] &= ~(1u << a);
        }
    }

    /// <summary>Makes <paramref name="layer"/> meet exactly the given layers.</summary>
    public void SetOnly(int layer, params int[] meets)
    {
        for (var other = 0; other < Count; other++)
        {
            Set(layer, other, Array.IndexOf(meets, other) >= 0);
        }
    }
}

namespace Hexborough.Game.Economy;

/// <summary>
/// The price growth V^n, kept from the last time it was asked for: the affordability check asks for it
/// every frame, and it changes only when a tile is built or the coefficient moves.
/// </summary>
public struct GrowthFactor
{
    private int seenBits;
    private int seenBuilt;
    private float value;
    private bool known;

    public float Of(float valueCoefficient, int builtTiles)
    {
        // compared by bits: NaN and the sign of zero are inputs like any other
        int bits = BitConverter.SingleToInt32Bits(valueCoefficient);
        if (!known || bits != seenBits || builtTiles != seenBuilt)
        {
            value = MathF.Pow(valueCoefficient, builtTiles);
            seenBits = bits;
            seenBuilt = builtTiles;
            known = true;
        }
        return value;
    }
}

namespace Furrow.Engine.Settings;

/// <summary>
/// One stored setting: an int, or a float kept as its raw bits so that every float,
/// negative zero and NaN payloads included, comes back exactly as it was written.
/// </summary>
internal readonly record struct SettingValue(bool IsFloat, int Bits)
{
    /// <summary>Called when the game writes an int setting.</summary>
    public static SettingValue FromInt(int value) => new(false, value);

    /// <summary>Called when the game writes a float setting.</summary>
    public static SettingValue FromFloat(float value) => new(true, BitConverter.SingleToInt32Bits(value));

    /// <summary>The float this value holds; only meaningful when <see cref="IsFloat"/> is true.</summary>
    public float AsFloat => BitConverter.Int32BitsToSingle(Bits);
}

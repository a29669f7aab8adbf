namespace MarzelDigital.Upsell;

/// <summary>
/// Built-in secrets of the offers service. The content build keys the shipped offers database with
/// <see cref="DefaultKey"/> (it compiles this same file), so the two always match. Both can be
/// replaced through settings.json; neither is ever written to the log.
/// </summary>
internal static class UpsellKeys
{
    public const string DefaultKey = "0x4BD1F43506886C6123645333929659AE";
    public const string DefaultConversionKey = "3ee44884825cbc47030a624b6ffe1bce";
}

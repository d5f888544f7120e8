namespace Driftling.Engine;

/// <summary>How laid-out text is painted: colour and an optional outline or shadow.</summary>
public readonly record struct TextStyle(Color Color, TextEffect Effect = TextEffect.None, Color EffectColor = default, float EffectDistance = 1f);

namespace Wheelwatt.Core;

/// <summary>A number as the suffix notation writes it: the suffix's place and the rounded figure shown before it.</summary>
public readonly record struct SuffixForm(int Suffix, double Figure);

namespace Wheelwatt.Core;

/// <summary>The suffix of each power of 1000 in the number text: "", "K", "M", "B", "T", then "aa" to "cc".</summary>
public static class NumberSuffixes
{
    public static string[] Create()
    {
        var suffixes = new string[60];
        string[] named = { "", "K", "M", "B", "T" };
        named.CopyTo(suffixes, 0);
        for (int i = 5; i < 60; i++)
        {
            int n = i - 5;
            suffixes[i] = new string(new[] { (char)('a' + n / 26), (char)('a' + n % 26) });
        }
        return suffixes;
    }
}

using System.Text.RegularExpressions;

namespace Oreholm.Game.Utils;

/// <summary>Translated text for labels, with the signs where a right-to-left language wants them.</summary>
public static partial class TextUtils
{
    /// <summary>Begins the term of a name's declined form, which a language may leave out.</summary>
    public const string Accusative = "Accusative.";

    /// <summary>The plain translation. Labels shape right-to-left script themselves.</summary>
    public static string GetTranslation(string term) => Locale.Translate(term);

    public static string GetTranslationForLabel(string term) => WithSigns(GetTranslation(term));

    /// <summary>The translation with {0}, {1} and so on filled in.</summary>
    public static string Format(string term, params object[] arguments) => string.Format(GetTranslationForLabel(term), arguments);

    /// <summary>A name as it stands after a verb, in a language that declines it.</summary>
    public static string GetAccusative(string term) => Locale.Current.Terms.GetValueOrDefault(Accusative + term) ?? GetTranslation(term);

    public static string GetTranslationForSale(string term, string discount) =>
        Locale.IsRightToLeft ? $"{GetTranslation(term)} %{discount.Replace("%", "")}" : $"{GetTranslation(term)} {discount}";

    public static string GetPercentageValue(int value) => Locale.IsRightToLeft ? $"%{value}" : $"{value}%";

    /// <summary>How much less a thing costs, written the one way that the language writes a discount: on a badge, a tag or a tile.</summary>
    public static string Discount(int percent) => WithSigns(string.Format(GetTranslation("PremiumStore.Sale"), percent));

    static string WithSigns(string text) =>
        Locale.IsRightToLeft ? Percent().Replace(Plus().Replace(text, "${amount}+"), "%${amount}") : text;

    /// <summary>Keeps the label on a term's translation, in whatever language is current.</summary>
    public static Label Translating(this Label label, string term) => label.Bind(() => GetTranslationForLabel(term));

    public static Label Translating(this Label label, string term, params object[] arguments) => label.Bind(() => Format(term, arguments));

    /// <summary>Keeps the label on a term's translation in upper case.</summary>
    public static Label Shouting(this Label label, string term) => label.Bind(() => GetTranslation(term).ToUpperInvariant());

    [GeneratedRegex(@"(?<sign>\+)\s?(?<amount>\d+)")]
    private static partial Regex Plus();

    [GeneratedRegex(@"(?<amount>\d+)\s?(?<sign>%)")]
    private static partial Regex Percent();
}

namespace Oreholm.Game;

/// <summary>Puts a term's translation on a label each time it is enabled.</summary>
public sealed class SetLabelTextRtl(string term, Label targetTextLabel) : Component
{
    public void Apply() => targetTextLabel.Translating(term);

    protected override void OnEnable() => Apply();
}

/// <summary>What the first variable of a <see cref="SetLabelTextWithVariable"/> counts.</summary>
public enum FieldType { None, Goods }

/// <summary>Puts a translation on a label each time it is enabled, with the values of shared variables filled in.</summary>
public sealed class SetLabelTextWithVariable(string term, Label targetTextLabel, params ISharedValue[] atomVariables) : Component
{
    /// <summary>Goods are shown with the skin's bonus.</summary>
    public FieldType fieldType;

    public void Apply()
    {
        object[] values = [.. atomVariables.Select((variable, index) => index == 0 && fieldType == FieldType.Goods
            ? $"{(int)variable.Value! + VillageProgress.Instance.AdditionalGoodsBonus}"
            : $"{variable.Value}")];
        try
        {
            targetTextLabel.Text = TextUtils.Format(term, values);
        }
        catch (FormatException exception)
        {
            Log.Fault(exception, "localization error " + exception.Message);
        }
    }

    protected override void OnAttach() => Node.Add(new Watch(Apply, Localization.Changed));
}

/// <summary>A translated description, which can be shown in the one muted colour of a recipe.</summary>
public sealed class AssignText(string term, Label text) : Component
{
    // A trailing goods icon, with the space before it or its second digit.
    const int IconTagLength = 11;

    static readonly string[] TermsWithIcon = ["Village.GardenBed1", "Village.GardenBed2", "Village.Farm1", "Village.Farm2"];
    static readonly SKColor Muted = Colors.Rgb(0x877b6d);

    public bool isReceptMonoColor;

    public void OnLocalizationChanged()
    {
        var message = TextUtils.GetTranslationForLabel(term);
        if ((message.Contains("<sprite=9>") || message.Contains("<sprite=10>")) && !TermsWithIcon.Contains(term))
        {
            message = message[..Math.Max(0, message.Length - IconTagLength)];
            Log.Info($"@@2 term {term} msg {message}");
        }
        if (isReceptMonoColor)
        {
            message = message.Replace("<color=black>", "<color=#877b6d>").Replace("<size = 1.15em>", "<size = 1.0em>")
                .Replace("<b>", "").Replace("</b>", "");
            text.Color = Muted;
        }
        text.Text = message;
    }

    protected override void OnAttach() => Node.Add(new Watch(OnLocalizationChanged, Localization.Changed));
}

namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>Counts the label on its object down to a local date that a preference holds.</summary>
public sealed class RemainingTimeTillPlayerPrefsDateText : Component
{
    private DateTime _targetDate;

    public string PlayerPrefsName { get; set; } = "";

    protected override void OnStart() =>
        _targetDate = DateTime.TryParse(Prefs.Plain.GetString(PlayerPrefsName), out var stored) ? stored : Clock.Now;

    protected override void OnUpdate() => Get<Label>()!.Text = (_targetDate - Clock.Now).GetHHMMSSTimeFormat();
}

/// <summary>Aligns the label on its object to the side on which the language starts.</summary>
public sealed class RTLAdjustedTextMeshPro : Component
{
    public TextAlign Mode { get; set; } = TextAlign.Left;
    public TextAlign RtlMode { get; set; } = TextAlign.Right;

    protected override void OnEnable() => Get<Label>()!.Align = Loc.IsRightToLeft ? RtlMode : Mode;
}

/// <summary>Writes a weapon's name, and a word after it, into the label on its object.</summary>
public sealed class SelectedWeaponName : Component
{
    public WeaponData TargetWeapon { get; set; } = null!;
    public LocalizedStringMarrow Suffix { get; set; }

    protected override void OnCreate() => Get<Label>()!.Text = $"{TargetWeapon.DisplayName} {Suffix}".TrimEnd();
}

/// <summary>Writes a skin's name, and a word after it, into the label on its object.</summary>
public sealed class SelectedSkinName : Component
{
    public WeaponSkinData TargetSkin { get; set; } = null!;
    public LocalizedStringMarrow Suffix { get; set; }

    protected override void OnCreate() => Get<Label>()!.Text = $"{TargetSkin.DisplayName} {Suffix}".TrimEnd();
}

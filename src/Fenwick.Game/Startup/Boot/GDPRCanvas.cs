/*
 * Asks for the player's consent and remembers it as a key in the plain preferences. OnCreate shows
 * the panel if the key is missing and otherwise destroys the canvas; Accept stores the key and
 * closes it. AppInitializer reads the same IsAccepted to decide whether to switch on its consent
 * object.
 */
namespace Fenwick.Game.Startup.Boot;

/// <summary>Asks, once, whether the game may keep the player's data.</summary>
public sealed class GDPRCanvas : SingletonMonoBehaviour<GDPRCanvas>
{
    private const float ClearOfEmblem = 80;

    private UiRect _GDPRPanel = null!;

    /// <summary>
    /// Only the key's presence counts, not its value, so asking again takes deleting the key.
    /// </summary>
    public static bool IsAccepted => Prefs.Plain.HasKey(Marrow_Library.PlayerPrefs.GDPR_ACCEPTED);

    public static GDPRCanvas Build() =>
        Ui.Build<GDPRCanvas>(canvas =>
            Ui.Screen(
                StartupScreens.ConsentOrder,
                canvas._GDPRPanel = Ui.Modal(
                    Ui.Dialog(
                            "FW_Startup/Consent/Title",
                            null,
                            Ui.Paragraph("FW_Startup/Consent/Lead"),
                            Ui.Well(
                                    Point(Icons.Save, "FW_Startup/Consent/Progress"),
                                    Point(Icons.Friends, "FW_Startup/Consent/Public"),
                                    Point(Icons.Lock, "FW_Startup/Consent/Reports")
                                )
                                .Pad(24)
                                .Gap(20),
                            Ui.Actions(
                                Ui.Button("FW_Startup/Quit", Runtime.Quit),
                                Ui.Button("FW_Startup/Consent/Accept", canvas.Accept, ButtonStyle.Action)
                            )
                        )
                        .Width(860)
                        // Raised a little, so that it hides the whole of the splash's emblem instead of its tip.
                        .At(Anchor.Centre, 0, ClearOfEmblem)
                )
            )
        );

    protected override void OnCreate()
    {
        InitSingleton(this, false);
        // When another canvas already holds Instance, this one goes no further and leaves its
        // panel as built.
        if (Instance != this)
            return;
        _GDPRPanel.Object.SetActive(!IsAccepted);
        if (IsAccepted)
            Object.Destroy();
    }

    private static UiRect Point(Sprite icon, string text) =>
        Ui.Row(Ui.Icon(icon, 36, Palette.Info), Ui.Paragraph(text, color: Palette.Text).Grow()).Gap(20);

    private void Accept()
    {
        // The only place here that stores the answer. Quitting instead stores nothing, so the next
        // launch asks again.
        Prefs.Plain.SetString(Marrow_Library.PlayerPrefs.GDPR_ACCEPTED, "YES");
        _GDPRPanel.Object.SetActive(false);
        Object.Destroy();
    }
}

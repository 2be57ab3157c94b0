/*
 * Builds the shared backdrop and badge of the screens before the menu, and the full-screen
 * canvases that stop or cover the game. ForceUpdate goes through DeadEnd, which lays a panel over
 * the backdrop, while Restarting shows only a spinner on it. The order constants decide which of
 * these screens covers which. The badge carries its own quality appliers, so its rays and glow
 * depend on the quality level.
 */
namespace Fenwick.Game.Startup.Boot;

/// <summary>The look that the screens before the menu share.</summary>
public static class StartupScreens
{
    /// <summary>Over the whole menu, but under the popup that says the server cannot be reached.</summary>
    public const int SplashOrder = (int)CanvasTypes.CriticalTop - 2;
    /// <summary>
    /// One above the splash and still one below CriticalTop: were that 100, the splash would be 98,
    /// consent 99 and a dead end 101.
    /// </summary>
    public const int ConsentOrder = SplashOrder + 1;
    public const int DeadEndOrder = (int)CanvasTypes.CriticalTop + 1;

    /// <summary>
    /// Drawn last in the badge, at 0.58 of its size: 174 on the splash's badge of 300.
    /// </summary>
    private static readonly Sprite Initial = Icons.Glyph("M8.5 3H21l-1.1 4.4h-7.6l-.8 3.2h6.2l-1.1 4.3h-6.2L8.9 21H4Z");

    /// <summary>The game's badge.</summary>
    public static UiRect Emblem(float size) =>
        Ui.Stack(
                Ui.Box(Palette.Action.WithAlpha(0.09f), Shapes.Rays).Fill(-size * 1.1f).Spins(5).AsObject(out var rays),
                Ui.Box(Palette.Action.WithAlpha(0.3f), Shapes.Glow).Fill(-size * 0.6f).AsObject(out var glow),
                Ui.Box(Palette.Action, Shapes.Hexagon).Fill(),
                Ui.Box(Palette.Ground, Shapes.Hexagon).Fill(size * 0.04f),
                Ui.Box(Palette.Bright, Shapes.Hexagon)
                    .Fill(size * 0.08f)
                    .With(face => (face.Shade, face.ShadeTowards) = (Palette.Faint, Anchor.Bottom)),
                Ui.Icon(Initial, size * 0.58f, Palette.Text)
            )
            .Size(size)
            .With(emblem =>
            {
                // The calls that build the stack have already set rays and glow by the time this
                // callback runs. These entries switch the whole rays object, off at VeryLow and on
                // at Medium.
                emblem.Object.Add<GameObjectQualityApplier>(applier =>
                    (applier.DisableGameObjectWhenQualityApplied, applier._qualityAndTypes) = (
                        false,
                        [Shown(rays, Qualities.VeryLow, false), Shown(rays, Qualities.Medium, true)]
                    )
                );
                // Below the middle level the rays stand still and the glow is fainter.
                emblem.Object.Add<ObjectQualityChangerScript>(applier =>
                    (applier._qualityAndTypes, applier._defaultType) = (
                        [Turning(rays, Qualities.Low, false)],
                        Turning(rays, Qualities.VeryLow, true)
                    )
                );
                // Makes one entry for each value of Qualities, so a level added to the enum gets a
                // material too: the faint one below Medium, the full one from Medium up.
                emblem.Object.Add<ImageMaterialQualityApplier>(applier =>
                    (applier._TargetImagesForQuality, applier._TargetQualityMaterials) = (
                        [glow.Get<Image>()!],
                        [
                            .. Enum.GetValues<Qualities>()
                                .Select(level => new TargetQuality
                                {
                                    TargetQualityLevel = level,
                                    TargetMaterial = level < Qualities.Medium ? FaintGlow : FullGlow,
                                }),
                        ]
                    )
                );
            });

    /// <summary>
    /// Both materials are shared by all badges, so changing one at run time would alter each badge
    /// that uses it.
    /// </summary>
    private static readonly Material FullGlow = new() { Name = "Glow" };
    private static readonly Material FaintGlow = new() { Name = "Faint glow", Color = Color.White.WithAlpha(0.5f) };

    /// <summary>
    /// Switches the motion component and not its object, so the rays can stand still and stay
    /// visible. The target must already carry an IdleMotion.
    /// </summary>
    private static ObjectQualityChangerScript.QualityAndType Turning(SceneObject target, Qualities at, bool turns) =>
        new()
        {
            Quality = at,
            ObjectValuePairArray = [new() { Object = target.Get<IdleMotion>(), Activation = turns }],
        };

    /// <summary>
    /// Unlike Turning, this switches the object itself, and with it everything on it.
    /// </summary>
    private static GameObjectQualityApplier.QualityAndType Shown(SceneObject target, Qualities from, bool shown) =>
        new() { Quality = from, ObjectValuePairArray = [new() { Object = target, Activation = shown }] };

    /// <summary>
    /// Painted from back to front: the ground colour, a gradient, the slanted bands, and last the
    /// vignette, which therefore shades the bands as well.
    /// </summary>
    public static UiRect Backdrop() =>
        Ui.Stack(
                Ui.Box(Palette.Ground).Fill(),
                Ui.Fade(Palette.Raised, Anchor.Bottom).Fill(),
                Slash(Anchor.Left, 40, 260, Palette.OwnTeam.WithAlpha(0.09f)),
                Slash(Anchor.Left, 330, 36, Palette.OwnTeam.WithAlpha(0.16f)),
                Slash(Anchor.Right, 40, 260, Palette.Action.WithAlpha(0.06f)),
                Slash(Anchor.Right, 330, 36, Palette.Action.WithAlpha(0.14f)),
                Ui.Box(Palette.Ground.WithAlpha(0.8f), Shapes.Vignette).Fill()
            )
            .Fill()
            .Solid();

    /// <summary>A screen from which the game does not go on.</summary>
    public static Canvas DeadEnd(Sprite icon, Color accent, string title, string text, params Node[] rest) =>
        Ui.Screen(
            DeadEndOrder,
            Backdrop(),
            Ui.Panel(
                    Ui.Row(
                            Ui.Stack(Ui.Box(accent.WithAlpha(0.3f), Shapes.Glow).Fill(-56), Ui.Icon(icon, 112, accent))
                                .Size(128)
                        )
                        .Align(Anchor.Centre),
                    Ui.Title(title).Centred(),
                    Ui.Paragraph(text).Centred()
                )
                .Holding(rest)
                .Pad(48)
                .Gap(24)
                .Width(860)
                .Appears()
        );

    public static Canvas ForceUpdate()
    {
        // Chosen once, so that the address shown, the one copied and the one in the confirmation
        // are the same. Flavour falls back to the standard build, so there is a page even when no
        // flavour was matched.
        var page = AppInitializer.IsChinese
            ? SkinnableGameSystem.Flavour.AlternativeDownloadPage
            : SkinnableGameSystem.Flavour.DownloadPage;
        // Kept in a local because Copy rewrites this label in place.
        var address = Ui.Text(page, color: Palette.Info).Centred();
        // Neither button closes the screen: one quits and the other only copies, so the player
        // cannot go on with the outdated game.
        return DeadEnd(
            Icons.Upgrade,
            Palette.Action,
            "FW_Startup/Update/Title",
            "FW_Startup/Update/Text",
            Ui.Well(address),
            Ui.Actions(
                Ui.Button("FW_Startup/Quit", Runtime.Quit),
                Ui.Button("FW_Startup/Update/Copy", Copy, ButtonStyle.Action, Icons.Copy)
            )
        );

        void Copy()
        {
            // Takes the page and not the label's text, which after a first press holds the whole
            // confirmation sentence; a second press still copies the bare address.
            Input.Clipboard = page;
            address.Text = Loc.Text("FW_Startup/Update/Copied", ("page", page));
        }
    }

    /// <summary>
    /// The default cover for SceneChangeHelper's restart, which spares this canvas in its second
    /// sweep and destroys it just before loading the first scene. It has no buttons, as the restart
    /// ends it.
    /// </summary>
    public static Canvas Restarting() => Template.Build(() => Ui.Screen(DeadEndOrder, Backdrop(), Ui.Spinner(96)));

    /// <summary>
    /// The turn has the same sign at either edge, so the bands all lean the same way. The length is
    /// well beyond what the widths need, to keep the slanted ends away from the middle of the
    /// screen.
    /// </summary>
    private static Image Slash(Vector2 edge, float inset, float width, Color color) =>
        Ui.Box(color).Size(width, 2000).At(edge, inset).Turned(16);
}

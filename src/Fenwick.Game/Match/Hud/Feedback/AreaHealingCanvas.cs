/*
 * Shows the glow of a heal whose weapon has this canvas's damage type, and names the healer if it
 * was someone else. A heal event reveals the canvas and stores the healer's name and position, the
 * frame update turns the arrow towards that stored point, and the end event fades the glow and
 * hides the row at once.
 */
namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>The glow of an area heal, which also names the healer and points at him.</summary>
public sealed class AreaHealingCanvas : HealingCanvas
{
    /// <summary>Metres to the camera's left from which the arrow is aimed, so that it points round a healer straight ahead.</summary>
    private readonly float _healingIndicatorOffset = 2;

    private Label _friendNameWhoHealsYou = null!;
    private SceneObject _gettingHealedParent = null!;
    private Transform _rotateTarget = null!;
    private Vector3 _targetPosition;

    public static AreaHealingCanvas Build() =>
        Ui.Build<AreaHealingCanvas>(canvas =>
            canvas.Lay(
                DamageTypes.AreaHealAndArmor,
                Palette.Good,
                Icons.Friends,
                Ui.Row(
                        Ui.Stack(Ui.Icon(Icons.ArrowUp, 36, Palette.Good).At(Anchor.Centre))
                            .Size(36)
                            .With(pivot => canvas._rotateTarget = pivot.Transform),
                        canvas._friendNameWhoHealsYou = Ui.Text(color: Palette.Good).Bold().Outlined()
                    )
                    .At(Anchor.Centre, -320)
                    .AsObject(out canvas._gettingHealedParent)
            )
        );

    protected override void OnPlayerHealAction(EventPlayerHeal heal)
    {
        // A heal without a weapon is passed over, since both the damage type and the healer's
        // profile are read from it.
        if (
            !heal.ShowEffect
            || !IsLocal(heal.PlayerId)
            || heal.Weapon is not { } kit
            || kit.WeaponData.DamageType != DamageType
        )
            return;
        Show();
        // Null for a self-heal or a healer without a transform; the glow then shows without name
        // or arrow.
        var healer = heal.IsHealerSelf ? null : FenwickNetworkManager.Instance?.GetTransform(kit.OwnerProfile.PlayerId);
        _gettingHealedParent.SetActive(healer is not null);
        // The position is taken once per heal event, so between events the arrow points to where
        // the healer stood.
        if (healer is not null)
            (_targetPosition, _friendNameWhoHealsYou.Text) = (
                healer.Position,
                kit.OwnerProfile.Stats?.Name.AsPlayerName() ?? ""
            );
    }

    protected override void OnPlayerHealEndAction(EventPlayerHealEnd end)
    {
        if (!IsLocal(end.PlayerId))
            return;
        FadeOut();
        _gettingHealedParent.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // A healer 10 metres straight ahead, seen from 2 metres to the left, lies about 11 degrees
        // to the right.
        if (GameConfig.ActiveCameraTransform is { IsDestroyed: false } eye)
            DamageCanvas.Aim(
                _rotateTarget,
                eye.Position - eye.Right * _healingIndicatorOffset,
                eye.Forward,
                _targetPosition
            );
    }
}

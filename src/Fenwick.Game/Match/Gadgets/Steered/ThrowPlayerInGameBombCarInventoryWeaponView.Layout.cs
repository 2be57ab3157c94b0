/*
 * Assembles the bomb car's template: model, wheels, body, hit box, camera and dashboard. Assemble
 * fills the fields that the driving code later reads, and the order matters, since the wheels come
 * from the model and the body from the wheeled car. Camera and dashboard start hidden, and
 * TakeControls shows them to a local driver once the gadget is put away.
 */
using Fenwick.Art.Gadgets;

namespace Fenwick.Game.Match.Gadgets.Steered;

public sealed partial class ThrowPlayerInGameBombCarInventoryWeaponView
{
    public static readonly NetTemplate Prefab = TemplateOf<ThrowPlayerInGameBombCarInventoryWeaponView>(
        "bomb-car",
        car => car.Assemble()
    );

    private void Assemble()
    {
        var model = AddModel("gadget/bomb-car").Get<GadgetModel>()!;
        _carController = WheeledCar.AddTo(Object, wheelbase: 0.42f, wheelRadius: 0.11f);
        _carController.WheelModels = [.. model.Wheels];
        _rigidbody = _carController.Body;
        // Physics leaves the car alone until StartMoving clears this, after the starting delay and
        // only where there is authority.
        _rigidbody.IsKinematic = true;
        (_colliderArray, _layerGameObjectArray) = (
            [.. Object.GetAllInChildren<Collider>(includeInactive: true)],
            [Object]
        );
        _collisionDetector = Object.Add<CollisionDetectorMono>();
        (_triggerVolume, _updateVFXPosition, _healthMaterialMeshArray) = (
            new Bounds(Vector3.Up, new(1.6f, 2, 1.6f)),
            false,
            WeaponView.Renderers
        );
        // The centre is at half the box's height, 0.22 of 0.44, so its base is level with the
        // car's origin. The collider list above was taken before this box was added.
        AddHitBox(new(0, 0.22f, 0), new(0.55f, 0.44f, 0.75f));
        LiveThrough("device");
        _carFollowCamera = ChaseCamera.Behind(Transform, distance: 2.2f, height: 1.1f);
        _dashboard = Template.Under(Transform, () => Template.Build(Dashboard)).Object;
        // Entries already in the list are kept. The camera stays out of it, because PlayExplodeVFX
        // still needs it to show the blast; OnDespawned switches it off.
        _disableOnExplode = [.. _disableOnExplode, _dashboard];
    }

    /// <summary>
    /// Building the layout also assigns the label, bar and three buttons. A bot's car needs them
    /// too, as its jumps set _jumpButton.Interactable though its dashboard is not shown. The four
    /// direction pedals have no field, since DriveByHand reads those inputs by name.
    /// </summary>
    private Canvas Dashboard() =>
        Ui.Screen(
                HudOrder.Controls,
                Ui.Column(
                        Pedal(InputNames.Forward, Icons.ChevronUp),
                        Ui.Row(
                            Pedal(InputNames.Left, Icons.ChevronLeft),
                            Pedal(InputNames.Back, Icons.ChevronDown),
                            Pedal(InputNames.Right, Icons.ChevronRight)
                        )
                    )
                    .Align(Anchor.Centre)
                    .At(Anchor.BottomLeft, Ui.Margin, Ui.Margin),
                Ui.Plate(
                        _speedText = Ui.Number("0 km/h").Centred(),
                        _speedSlider = Ui.Bar(Palette.Action, 0, segments: 10).Width(320)
                    )
                    .AsColumn()
                    .At(Anchor.Bottom, 0, Ui.Margin),
                Ui.Row(
                        Control(_resetButton = Pedal(InputNames.Reload, Icons.Refresh), "FW_Gadgets/Reset"),
                        Control(_jumpButton = Pedal(InputNames.Jump, Icons.Jump), "FW_Gadgets/Jump"),
                        Control(_explodeButton = Pedal(InputNames.Fire, Icons.Bomb), "FW_Gadgets/Detonate")
                    )
                    .Gap(32)
                    .At(Anchor.BottomRight, Ui.Margin, Ui.Margin)
            )
            .Hidden();

    private static VirtualButton Pedal(string input, Sprite icon) =>
        Ui.HudButton(input, icon, KeyBindings.Current.Cap(input));

    private static UiRect Control(VirtualButton button, string term) =>
        Ui.Column(Ui.Text(term).Outlined(), button).Align(Anchor.Centre);
}

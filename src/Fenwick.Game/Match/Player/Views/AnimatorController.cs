/*
 * Drives a list of animators in step by sending each parameter, trigger and speed to all of them.
 * The public operations turn raw control values into what the animator graph expects, then go
 * through SetFloat, SetBool or SetTrigger. Fill Animators and set TargetAnimator before OnCreate,
 * which hands out the controller once; a model added later gets the speed but no controller.
 */
namespace Fenwick.Game.Match.Player.Views;

/// <summary>Previews a body controller on several models at once. Its operations suit sliders, pads and buttons.</summary>
public sealed class AnimatorController : Component
{
    /// <summary>
    /// Turns a slider step into degrees: step 4 gives 45, step -8 gives -90.
    /// </summary>
    private const float DegreesPerAimStep = 11.25f;

    private bool _isSprintEnabled;

    public List<Animator> Animators { get; } = [];
    public AnimatorGraph? TargetAnimator { get; set; }
    public float Speed { get; set; } = 1;
    public bool IsDead { get; private set; }

    public void WalkDirection(float x, float y) => SetPad("Horizontal", x, "Vertical", y);

    public void DieDir(float x, float y) => SetPad("DeathDirX", x, "DeathDirY", y);

    public void Aim(float step) => SetFloat("VerAimAngle", step * DegreesPerAimStep);

    /// <summary>
    /// Stance values start at 1 while a picker's index starts at 0, so index 0 sends 1.
    /// </summary>
    public void Stance(float index) => SetFloat("Stance", index + 1);

    public void Fire() => SetTrigger("Shoot");

    public void Reload() => SetTrigger("Reload");

    public void ReloadShot() => SetTrigger("Reload_Start");

    public void Hit() => SetTrigger("Hit");

    public void Jump() => SetTrigger("Jump");

    /// <summary>
    /// Each call flips the remembered state, so one button switches sprinting on and off.
    /// </summary>
    public void EnableSprint() => SetBool("IsSprinting", _isSprintEnabled = !_isSprintEnabled);

    public void Die() => SetBool("IsDead", IsDead = true);

    public void Deploy()
    {
        SetBool("IsDead", IsDead = false);
        SetTrigger("Deploy");
    }

    protected override void OnCreate() => Animators.ForEach(animator => animator.Controller = TargetAnimator);

    protected override void OnUpdate() => Animators.ForEach(animator => animator.Speed = Speed);

    /// <summary>A pad position from 0 to 1 gives 1 to -1.</summary>
    private void SetPad(string across, float x, string along, float y)
    {
        // The centre, 0.5, gives 0, and 0.25 gives 0.5. Input is not clamped, so 1.5 would give
        // -2.
        SetFloat(across, 1 - 2 * x);
        SetFloat(along, 1 - 2 * y);
    }

    private void SetFloat(string name, float value) => Animators.ForEach(animator => animator.SetFloat(name, value));

    private void SetBool(string name, bool value) => Animators.ForEach(animator => animator.SetBool(name, value));

    private void SetTrigger(string name) => Animators.ForEach(animator => animator.SetTrigger(name));
}

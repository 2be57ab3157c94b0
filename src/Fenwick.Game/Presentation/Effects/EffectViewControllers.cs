/*
 * Closes the generic GlobalRenderViewController over five kinds of effect view, one sealed
 * subclass for each, so that every kind has a distinct controller type; the subclasses add no
 * members, and their behaviour comes wholly from the generic base.
 */
namespace Fenwick.Game.Presentation.Effects;

// The controllers that serve each kind of effect view from its pool.
public sealed class BulletTraceVFXRenderViewMonoGlobalRenderViewController
    : GlobalRenderViewController<BulletTraceVFXRenderViewMono>;

public sealed class CharacterVFXRenderViewMonoGlobalRenderViewController
    : GlobalRenderViewController<CharacterVFXRenderViewMono>;

public sealed class ClassicVFXRenderViewMonoGlobalRenderViewController
    : GlobalRenderViewController<ClassicVFXRenderViewMono>;

public sealed class MuzzleFlashVFXRenderViewMonoGlobalRenderViewController
    : GlobalRenderViewController<MuzzleFlashVFXRenderViewMono>;

public sealed class ThrowPlayerWeaponItemVFXRenderViewMonoGlobalRenderViewController
    : GlobalRenderViewController<ThrowPlayerWeaponItemVFXRenderViewMono>;

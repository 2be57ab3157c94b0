/*
 * Writes one float property to a list of materials when the component starts, provided the rule's
 * Show is true at that moment.
 */
namespace Fenwick.Game.Match.Combat.Views;

/// <summary>Sets a number on some materials while an onboarding rule applies.</summary>
public sealed class MaterialValueChanger(OnBoardCheckBase rule, string key, float value, params Material[] materials)
    : Component
{
    private readonly OnBoardCheckBase _onboardCheckBase = rule;
    private readonly string _floatKey = key;
    private readonly float _floatValue = value;
    private readonly Material[] _materialArray = materials;

    /// <summary>
    /// Writes the value without asking the rule; OnStart checks it first.
    /// </summary>
    public void Run()
    {
        foreach (var material in _materialArray)
            material.SetFloat(_floatKey, _floatValue);
    }

    protected override void OnStart()
    {
        if (_onboardCheckBase.Show)
            Run();
    }
}

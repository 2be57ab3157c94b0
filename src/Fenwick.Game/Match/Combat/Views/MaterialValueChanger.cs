namespace Fenwick.Game.Match.Combat.Views;

/// <summary>Sets a number on some materials while an onboarding rule applies.</summary>
public sealed class MaterialValueChanger(OnBoardCheckBase rule, string key, float value, params Material[] materials)
    : Component
{
    public void Run()
    {
        foreach (var material in materials)
            material.SetFloat(key, value);
    }

    protected override void OnStart()
    {
        if (rule.Show)
            Run();
    }
}

namespace Fenwick.Game.Social.Clans;

// TODO(Social/Clans): everything beyond what other areas already name.
/// <summary>A clan as others see it.</summary>
public class ClanDataBasic
{
    public string Id { get; set; } = "";
    public string Tag { get; set; } = "";
}

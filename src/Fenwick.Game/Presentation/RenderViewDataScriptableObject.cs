namespace Fenwick.Game.Presentation;

// TODO(Presentation): everything beyond what other areas already name.
/// <summary>Something that a render view can show.</summary>
public class RenderViewDataScriptableObject : Asset
{
    /// <summary>The address of the model, such as "weapon/harrier".</summary>
    public string ArtAddress { get; set; } = "";
    public virtual RenderViewDataScriptableObject? ParentRenderViewData { get; set; }
    public virtual bool SetActiveTrueWhennInstantiated => true;
}

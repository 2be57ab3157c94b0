/*
 * Checks which models of a weapon's attachments are shown, both when the fitted set changes and
 * when the player aims. Holder builds a rifle with a sight of three parts and a magazine of two
 * models, and the tests read the active flags of those scene objects after the calls.
 */
namespace Fenwick.Game.Tests.Match.Views;

public sealed class AttachmentHolderTests : GameTest
{
    private readonly SceneObject _red = new("Red dot"),
        _redLens = new("Red dot lens"),
        _redRing = new("Red dot ring"),
        _drum = new("Drum"),
        _drumBelt = new("Drum belt");

    private AttachmentHolder Holder()
    {
        var holder = new SceneObject("Rifle").Add<AttachmentHolder>();
        // Id 5 stands in two entries, so a lookup that stopped at the first match would leave the
        // belt out.
        holder.AttachmentHolderDataArray =
        [
            new(3, AttachmentSlotTypes.Sight, [_red], [_redLens], [_redRing]),
            new(5, AttachmentSlotTypes.Mag, [_drum], [], []),
            new(5, AttachmentSlotTypes.Mag, [_drumBelt], [], []),
        ];
        return holder;
    }

    [Theory]
    [InlineData(new byte[0], false, false)]
    [InlineData(new byte[] { 3 }, true, false)]
    [InlineData(new byte[] { 5, 9 }, false, true)]
    [InlineData(new byte[] { 3, 5 }, true, true)]
    public void Exactly_the_fitted_attachments_show_and_one_made_of_two_models_shows_both(
        byte[] fitted,
        bool sight,
        bool drum
    )
    {
        var holder = Holder();
        // Shows everything first, so the next call must also hide: [5, 9] puts the sight away,
        // keeps both drum models and passes over 9, which has no entry.
        holder.ChangeActiveAttachments([3, 5]);
        holder.ChangeActiveAttachments(fitted);
        Assert.Equal((sight, drum, drum), (_red.ActiveSelf, _drum.ActiveSelf, _drumBelt.ActiveSelf));
        Assert.Equal(
            [_drum, _drumBelt],
            holder.GetRelatedAttachments(AttachmentSlotTypes.Mag).Select(e => e.GameObjectArray[0])
        );
    }

    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, false, false)]
    public void Aiming_switches_the_sight_parts_of_a_fitted_sight_only(bool fitted, bool ads, bool lens, bool ring)
    {
        var holder = Holder();
        holder.ChangeActiveAttachments([3]);
        // The sight stays fitted in all cases; with [5] given here, neither its lens nor its ring
        // may come on.
        holder.ChangeActiveAttachmentsAds(fitted ? [3] : [5], ads);
        Assert.Equal((lens, ring, true), (_redLens.ActiveSelf, _redRing.ActiveSelf, _red.ActiveSelf));
    }
}

using System.Reflection;

namespace Fenwick.Game.Tests.Menu;

public sealed class PopupCloseTests : ItemTest
{
    public PopupCloseTests()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Own(Held("9"));
        PlayfabLocalLayer.RegisterUpgradableItems();
        // The friends' road reads its track as it opens.
        MilestoneSettings.Instance.SetMilestoneData(
            new()
            {
                [Keys.MilestoneKeys.ReferralRewards] = new()
                {
                    ItemArray = [new MilestoneItem(0, "Currency_HC", 10, 1)],
                },
            }
        );
        Step(3);
    }

    private static readonly FieldInfo CloseButtonOf = typeof(PopupRenderViewMono).GetField(
        "_closeButton",
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    private static readonly PropertyInfo CurrentDataOf = typeof(PopupRenderViewMono).GetProperty(
        nameof(PopupRenderViewMono.CurrentData)
    )!;

    /// <summary>Every popup view that its class builds without arguments, or with defaults only.</summary>
    public static TheoryData<string> Views()
    {
        var views = new TheoryData<string>();
        foreach (var type in Builders().Keys.Order(StringComparer.Ordinal))
            views.Add(type);
        return views;
    }

    private static Dictionary<string, MethodInfo> Builders() =>
        typeof(PopupRenderViewMono)
            .Assembly.GetTypes()
            .Where(type => typeof(PopupRenderViewMono).IsAssignableFrom(type) && !type.IsAbstract)
            .SelectMany(type =>
                type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
                    .Where(method =>
                        !method.IsSpecialName
                        && typeof(PopupRenderViewMono).IsAssignableFrom(method.ReturnType)
                        && method.GetParameters().All(parameter => parameter.HasDefaultValue)
                    )
                    .Select(method => (Name: $"{type.Name}.{method.Name}", method))
            )
            .ToDictionary(pair => pair.Name, pair => pair.method);

    // A close button that both the dialog and the view answer closes the popup twice: its close actions run twice and
    // the queue moves on by two. A view may warn instead of closing (a live road that is over), so none is allowed.
    [Theory]
    [MemberData(nameof(Views))]
    public void A_press_of_a_popups_close_button_never_closes_it_twice(string builder)
    {
        var method = Builders()[builder];
        var view = (PopupRenderViewMono)
            method.Invoke(null, [.. method.GetParameters().Select(parameter => parameter.DefaultValue)])!;
        view.Object.SetActive(true);
        // Shown without the data that it is meant for, a view may say so; only its close button counts here.
        TakeErrors();
        if (CloseButtonOf.GetValue(view) is not Button close)
            return;
        CurrentDataOf.SetValue(view, new PopupData { PopupName = builder });
        var closed = Record<EventPopupClosed>();
        close.Click();
        Assert.InRange(closed.Count, 0, 1);
    }
}

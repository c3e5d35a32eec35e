using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.Save;

namespace RingShot.UI;

/// <summary>
/// The star-rating prompt, offered once per installation: stars in child 1, the rate button in child 2. Four or
/// more stars open the store page.
/// </summary>
public sealed class Rate : Component
{
    private const string ViewedKey = "IsView";
    private const int GoodRating = 3;

    private SceneObject? panelStars;
    private Button? buttonRate;
    private readonly List<Button> stars = [];
    public string? GameURL;
    private int starCount;

    // Each switch-on. "IsView" is read and written on the store itself, whatever the store's ban on saving.
    protected override void OnEnabled()
    {
        var prefs = World.Services.Preferences;
        var key = SaveManager.GetKeyProject() + ViewedKey;
        if (prefs.GetInt(key, 0) != 0)
        {
            Object.SetActive(false);
            return;
        }

        prefs.SetInt(key, 1);
        buttonRate = Object.GetChild(2).RequireComponent<Button>();
        panelStars = Object.GetChild(1);
        foreach (var star in panelStars.Children)
        {
            stars.Add(star.RequireComponent<Button>());
        }

        for (var i = 0; i < stars.Count; i++)
        {
            var index = i;
            stars[i].OnClick.RemoveAllListeners();
            stars[i].OnClick.AddListener(() => RateButtonAssign(index));
        }

        buttonRate.OnClick.AddListener(ButtonRate);
    }

    private void RateButtonAssign(int _index)
    {
        starCount = _index + 1;
        ResetStars();
        buttonRate!.Interactable = true;
        for (var i = 0; i <= _index; i++)
        {
            stars[i].Object.RequireComponent<Image>().Color = ColorF.White;
        }
    }

    private void ResetStars()
    {
        foreach (var star in stars)
        {
            star.Object.RequireComponent<Image>().Color = ColorF.Black;
        }
    }

    private void ButtonRate()
    {
        if (starCount > GoodRating)
        {
            World.Services.OpenLink(GameURL);
        }

        Object.SetActive(false);
    }
}

using System.Globalization;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Save;
using RingShot.UI;

namespace RingShot.Shop;

/// <summary>
/// The shop's item block, next to the carousel: one button buys the item in place ("Buy", with its price shown)
/// or, once it is owned, selects it ("Select"). It follows the carousel at every raise of its index.
/// </summary>
public sealed class BlockContent : Component
{
    private const string ItemKey = "Item";

    public Button? button;
    public Text? textButton;
    public Image? adsIcon;
    public List<int>? costList;
    private SnapScrolling? snapScrolling;
    public SceneObject? costPanel;

    private readonly Action onChangePanId;
    private readonly Action buttonBuy;
    private readonly Action buttonPlay;
    private string[] itemKeys = [];
    private int shownCost = -1;
    private string shownCostText = "";

    public BlockContent()
    {
        onChangePanId = OnChangePanId;
        buttonBuy = ButtonBuy;
        buttonPlay = ButtonPlay;
    }

    /// <summary>The preference key of item <paramref name="_index"/>'s ownership.</summary>
    internal static string KeyOf(int _index) => ItemKey + _index.ToString(CultureInfo.InvariantCulture);

    protected override void OnStart()
    {
        SaveManager.SetKey(KeyOf(0), 1);
        snapScrolling = Object.GetComponent<SnapScrolling>();
        var fault = FindFault();
        if (fault is not null)
        {
            // Set up wrongly: said once, here, and then the block does nothing.
            if (button is not null)
            {
                button.Interactable = false;
            }

            if (fault.Length > 0)
            {
                World.Log.Error($"{Object.Path}: shop block not set up ({fault}); the shop stays idle.");
            }

            return;
        }

        itemKeys = new string[snapScrolling!.icons!.Count];
        for (var i = 0; i < itemKeys.Length; i++)
        {
            itemKeys[i] = KeyOf(i);
        }

        snapScrolling!.changePanId.AddListener(onChangePanId);
        OnChangePanId();
    }

    private void OnChangePanId()
    {
        var n = snapScrolling!.SelectedPanId;
        if (SaveManager.HasKey(Key(n)))
        {
            button!.Interactable = true;
            textButton!.Value = LocalizationBase.GetTranslate("Select") ?? string.Empty;
            costPanel!.SetActive(false);
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(buttonPlay);
        }
        else
        {
            textButton!.Value = LocalizationBase.GetTranslate("Buy") ?? string.Empty;
            var cost = costList![n];
            costPanel!.GetComponentInChildren<Text>(includeInactive: true)!.Value = CostText(cost);
            button!.Interactable = true;
            costPanel.SetActive(true);
            button.OnClick.RemoveAllListeners();
            if (MoneyController.Instance.Money < cost)
            {
                button.Interactable = false;
            }

            button.OnClick.AddListener(buttonBuy);
        }
    }

    private void ButtonBuy()
    {
        var n = snapScrolling!.SelectedPanId;
        var cost = costList![n];

        // The button's state alone is no gate: a click queued before a refresh must not buy on credit.
        if (MoneyController.Instance.Money < cost)
        {
            OnChangePanId();
            return;
        }

        var coins = MoneyController.Instance;
        coins.Money = CoinSum.Add(coins.Money, -(long)cost);
        SaveManager.SetKey(Key(n), 1);
        OnChangePanId();
    }

    private void ButtonPlay()
    {
        var n = snapScrolling!.SelectedPanId;
        SaveManager.SetKey("CurrentSkin", n);
        var ui = UIController.Instance;
        ui.StartRoutine(ui.CloseWindow(ui.shopUI));
        SelectTank.Instance.SetTank(n);
    }

    private string Key(int n) => n < itemKeys.Length ? itemKeys[n] : KeyOf(n);

    private string CostText(int cost)
    {
        if (cost != shownCost)
        {
            shownCost = cost;
            shownCostText = cost.ToString(CultureInfo.InvariantCulture);
        }

        return shownCostText;
    }

    /// <summary>What is wrong with the shop's settings: null when it can run, empty when the carousel has said it already.</summary>
    private string? FindFault()
    {
        if (snapScrolling is null)
        {
            return "no carousel on its object";
        }

        if (snapScrolling.FindFault() is not null)
        {
            return string.Empty;
        }

        var panels = snapScrolling.icons!.Count;
        if (button is null || textButton is null)
        {
            return "no button or no button label";
        }

        if (costPanel?.GetComponentInChildren<Text>(includeInactive: true) is null)
        {
            return "no price panel with a text";
        }

        if (costList is null || costList.Count < panels)
        {
            return $"{costList?.Count ?? 0} prices for {panels} panels";
        }

        // Checked against the scene's skin selector when there is one; none is made here just to be asked.
        return World.FindFirst<SelectTank>()?.FindFault(panels);
    }
}

/*
 * Consent is one stored integer, read when the component is created: any value but 0 hides the
 * prompt's object. The three buttons lead to opening the policy's link, to storing 1 and hiding,
 * or to quitting.
 */
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Save;

namespace RingShot.UI;

/// <summary>The first-run privacy prompt: accepting stores the consent and closes it for good; refusing quits.</summary>
public sealed class PrivacyPolicyOnStart : Component
{
    /// <summary>The preference that holds the consent.</summary>
    public const string ConsentKey = "PrivacyPolicyOnStart";

    public string? linkPrivacyPolicy;
    public Button? buttonPrivacyPolicy;
    public Button? buttonAccept;
    public Button? buttonRefuse;

    protected override void OnCreated()
    {
        // A missing key reads as 0, so the prompt shows until consent is stored.
        if (SaveManager.GetKey(ConsentKey, 0) != 0)
        {
            Object.SetActive(false);
        }

        Require(buttonPrivacyPolicy, nameof(buttonPrivacyPolicy)).OnClick.AddListener(ButtonPrivacyPolicy);
        Require(buttonAccept, nameof(buttonAccept)).OnClick.AddListener(ButtonAccept);
        Require(buttonRefuse, nameof(buttonRefuse)).OnClick.AddListener(ButtonRefuse);
    }

    private void ButtonPrivacyPolicy() => World.Services.OpenLink(linkPrivacyPolicy);

    private void ButtonAccept()
    {
        // The value 1 is what OnCreated looks for when the prompt is next created.
        SaveManager.SetKey(ConsentKey, 1);
        Object.SetActive(false);
    }

    /// <summary>
    /// Stores nothing, so the next run asks again.
    /// </summary>
    private void ButtonRefuse() => World.Services.Quit();
}

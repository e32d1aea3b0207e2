using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Augments;

/// <summary>
/// The level-up panel: offers up to three cards, keeps the run's record of chosen cards (five of
/// each kind at most), removes the cards that may no longer be offered and, when it closes, leaves
/// the paused run to the tap-to-resume overlay. It is active when the arena loads (first offer) and
/// the level-up opens it again by activating its object and switching it on.
/// </summary>
public sealed class AugmentChooser : Behaviour
{
    public const string ChooserTag = "AugmentChooser";
    public const int MaxOffered = 3;
    public const int KindSlots = 5;
    public const float CardSpacing = 600f;
    public const string ClosingLine = "resumeActive";

    /// <summary>Active cards chosen in this run, up to five: the next free active icon slot.</summary>
    public static int chosenactiveNumber;

    /// <summary>Passive cards chosen in this run, up to five: the next free passive icon slot.</summary>
    public static int chosenpassiveNumber;

    /// <summary>How many active cards head the offer list when the run starts.</summary>
    public int activeAmount;

    public List<ImageWidget> activeAugmentIcons = [];
    public List<ImageWidget> passiveAugmentIcons = [];
    public Entity? tapToResume;

    /// <summary>Every card of the chooser; all are hidden when it closes.</summary>
    public List<Entity> everyAugment = [];

    public int chosenNumber = -1;
    public int chosenNumber2 = -1;

    /// <summary>Only its count is used: the first offer draws among that many cards at the head of the offer list.</summary>
    public List<Entity> startingAugments = [];

    /// <summary>The cards that can still be offered; a card removes itself when it passes its level bound.</summary>
    public List<Entity> availableAugments = [];

    public List<Entity> chosenActiveAugments = [];
    public List<Entity> chosenPassiveAugments = [];

    /// <summary>Cards shown so far in the current offer.</summary>
    public int chosenAugmentNumber;

    public bool activesChosen;
    public bool passivesChosen;

    /// <summary>Set until the enabling that comes with the scene load, which must not draw a second offer.</summary>
    public bool started = true;

    /// <summary>The run's character type; it picks the stored damage bonus the run starts with.</summary>
    public CharType type = CharType.mage;

    /// <summary>The card of the character's own weapon, chosen once as the run starts, before the first offer; null for none.</summary>
    public Entity? signatureCard;

    private readonly List<Entity> offered = new(MaxOffered);

    private bool dismissed;

    /// <summary>The cards of the current offer, left to right (at −600, 0, +600); empty while closed.</summary>
    public IReadOnlyList<Entity> OfferedCards => offered;

    /// <summary>False once every card has left the offers: a level-up then neither opens the chooser nor pauses.</summary>
    public bool HasOffers => availableAugments.Count > 0;

    public void AddAugment(Entity BTN) => AddChosen(BTN, activeKind: true);

    public void AddPassiveAugment(Entity BTN) => AddChosen(BTN, activeKind: false);

    /// <summary>Closes the chooser: its object goes inactive, which runs the closing step.</summary>
    public void Close() => Entity.SetActive(false);

    /// <summary>
    /// Takes the cards and the tap-to-resume overlay away for good, as the run ends: no closing
    /// step, no overlay, no pause, and no later level-up opens it again.
    /// </summary>
    public void Dismiss()
    {
        dismissed = true;
        tapToResume?.SetActive(false);
        if (Entity.ActiveSelf)
        {
            Entity.SetActive(false);
        }
        else
        {
            HideCards();
        }
    }

    protected override void OnCreated() => RunStartReset.Apply(type, Engine.Preferences, Engine.Log);

    protected override void OnEnabled()
    {
        if (dismissed)
        {
            Entity.SetActive(false);
            return;
        }

        if (started)
        {
            started = false;
            return;
        }

        Draw(availableAugments.Count);
        CloseIfEmpty();
    }

    protected override void OnStarted()
    {
        chosenactiveNumber = 0;
        chosenpassiveNumber = 0;
        ChooseSignatureCard();
        Draw(startingAugments.Count);
        Engine.Clock.TimeScale = 0f;
        CloseIfEmpty();
    }

    protected override void OnDisabled()
    {
        // Both flags still set means the scene is being torn down, not closed: a closing then would
        // show the overlay and pause whatever scene comes next.
        if (Entity.ActiveSelf && Enabled)
        {
            return;
        }

        HideCards();
        if (dismissed)
        {
            return;
        }

        tapToResume?.SetActive(true);
        Engine.Log.Write(ClosingLine);
        Engine.Clock.TimeScale = 0f;
    }

    private void HideCards()
    {
        foreach (var card in everyAugment)
        {
            card.SetActive(false);
        }

        offered.Clear();
    }

    /// <summary>
    /// The starting weapon, as a press of its card would give it: shown for its creation step (cards
    /// are made hidden), chosen, and hidden again for the first offer to draw as usual.
    /// </summary>
    private void ChooseSignatureCard()
    {
        if (signatureCard?.Get<CardPress>() is not { } press)
        {
            return;
        }

        signatureCard.SetActive(true);
        press.Choose();
        signatureCard.SetActive(false);
    }

    /// <summary>
    /// Shows up to three distinct cards drawn from the first <paramref name="range"/> offers. A range
    /// of fewer than three shows every card it holds; the draw never waits for a card that is not there.
    /// </summary>
    private void Draw(int range)
    {
        chosenAugmentNumber = 0;
        chosenNumber = -1;
        chosenNumber2 = -1;
        offered.Clear();
        range = Math.Min(range, availableAugments.Count);
        var toShow = Math.Min(MaxOffered, range);
        while (chosenAugmentNumber < toShow)
        {
            var i = Engine.Random.Range(0, range);
            if (i == chosenNumber || i == chosenNumber2)
            {
                continue;
            }

            Show(availableAugments[i]);
            if (chosenNumber == -1)
            {
                chosenNumber = i;
            }
            else
            {
                chosenNumber2 = i;
            }
        }
    }

    private void Show(Entity card)
    {
        card.SetActive(true);
        chosenAugmentNumber++;
        if (card.Get<Widget>() is { } widget)
        {
            widget.AnchoredPosition = new Vector2((CardSpacing * chosenAugmentNumber) - (2f * CardSpacing), 0f);
        }

        offered.Add(card);
    }

    /// <summary>With nothing left to offer the chooser closes at once, so the run is never held with no card to press.</summary>
    private void CloseIfEmpty()
    {
        if (offered.Count == 0)
        {
            Close();
        }
    }

    private void AddChosen(Entity card, bool activeKind)
    {
        Engine.Clock.TimeScale = 1f;
        var chosen = activeKind ? chosenActiveAugments : chosenPassiveAugments;
        if (chosen.Contains(card) || (activeKind ? activesChosen : passivesChosen))
        {
            return;
        }

        if (activeKind)
        {
            chosenactiveNumber++;
        }
        else
        {
            chosenpassiveNumber++;
        }

        chosen.Add(card);
        if (chosen.Count < KindSlots)
        {
            return;
        }

        // The kind's cards are told apart by their kind, not by their place in the offer list: once a
        // card has passed its level bound the places shift, and a scan by place would miss a card of
        // this kind or take one of the other.
        availableAugments.RemoveAll(offer => offer.Get<AugmentButton>() is { } button && button.isActive == activeKind && button.clicked <= 0);
        if (activeKind)
        {
            activesChosen = true;
        }
        else
        {
            passivesChosen = true;
        }
    }
}

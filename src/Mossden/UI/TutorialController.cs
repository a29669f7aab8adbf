using Mossden.Engine.Core;

namespace Mossden.UI;

/// <summary>
/// The first-run tutorial of a floor. This version carries the hooks the HUD calls; the steps themselves
/// come later, so a floor runs as one without a tutorial.
/// </summary>
public class TutorialController : Behaviour
{
    public bool isActive;
    public string tutorialPhase = "";
    public int tutorialStage;

    public void Init() { }
    public void NextTutorialStep(bool nextStep) { if (nextStep) tutorialStage++; }
    public void InfoTutorial() { }
    public void CancelInfoTutorial() { }
    public void StopHand() { }
    public void StartLevelUp() { }
    public void HidePopup(string popupName) { }
}

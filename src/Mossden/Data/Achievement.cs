namespace Mossden.Data;

/// <summary>
/// Progress 0..100 of each achievement, one member per id in record order. The member
/// names are the ids known to the achievements service; 100 or more is complete.
/// </summary>
public sealed class Achievement
{
    public double CompletedTutorial;
    public double CompletedMinigame;
    public double FedSlug;
    public double UsedEquipment;
    public double CompletedMission;
    public double OpenedPortal;
    public double UnlockedGlimmerchute;
    public double UnlockedEmberspring;
    public double UnlockedBedroom;
    public double UnlockedBathroom;
    public double UnlockedGym;
    public double UnlockedKitchen;
    public double UnlockedStudy;
    public double UnlockedJamroom;
    public double OneSlugDone;
    public double FiveSlugsDone;
    public double TenSlugsDone;
    public double FifteenSlugsDone;
    public double FiveKCoins;
    public double TenKCoins;
    public double TwentyFiveKCoins;
    public double FiftyKCoins;
    public double Tangleroot1K;
    public double Glimmerchute1K;
    public double Emberspring1K;
}

namespace WimoFramework.WimoGame;

/// <summary>The panel of each state of a round. Later ones lie in front while two cross-fade.</summary>
internal static class RoundPanels
{
    public static IEnumerable<SceneObject> Build(DriftmoorGameController controller) =>
        [
            IslandPanoPanel.Build(controller),
            IntroductionPanel.Build(controller),
            EquipmentInstructionPanel.Build(controller),
            .. Minigames(controller),
            TrapIntroPanel.Build(controller),
            .. Traps(controller),
            TrapFinishedPanel.Build(controller),
            ArtifactFoundPanel.Build(controller),
            ArtifactPlaceFoundPanel.Build(controller),
            GetArtifactPanel.Build(controller),
        ];

    private static IEnumerable<SceneObject> Minigames(DriftmoorGameController controller)
    {
        yield return GearTurnPanel.Build(controller);
        yield return TeamSwitchPullPanel.Build(controller);
        yield return MacheteClearingPanel.Build(controller);
        yield return GremlinAttackPanel.Build(controller);
        yield return DustingPanel.Build(controller);
        yield return GremlinSwatPanel.Build(controller);
    }

    private static IEnumerable<SceneObject> Traps(DriftmoorGameController controller)
    {
        yield return TrapSeaweedSlashingPanel.Build(controller);
        yield return TrapSlimePanel.Build(controller);
        yield return TrapShieldPanel.Build(controller);
        yield return TrapHotPanel.Build(controller);
        yield return TrapCauldronPanel.Build(controller);
        yield return TrapIcePanel.Build(controller);
        yield return TrapGlassPanel.Build(controller);
        yield return TrapReleaseFormPanel.Build(controller);
    }
}

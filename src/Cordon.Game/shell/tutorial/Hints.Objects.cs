/*
 * Builds the tutorial's backdrops, phase groups, frames and masks once, hidden, for the steps to
 * show and hide later. BuildObjects creates the backdrops and groups and calls one build method
 * per group; these go through Highlight and Mask, which also enter each object in the list that
 * the Shown properties read. Objects receive functions instead of rectangles, so a control may be
 * missing at build time and is looked up when its frame or mask is placed. The scene, the settings
 * and the layer must be ready before BuildObjects runs, and the fields are null until it has.
 */
using Cordon.Game.Research;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

// What the script lays over the game: the backdrops first, then the four phase groups with the frames and masks of
// their steps (frames under masks), and the hint windows on top. Every frame and mask finds its control anew each
// time it is placed.
public sealed partial class Hints
{
    /// <summary>
    /// Filled by Highlight in building order. IsShown reads a frame's own Active flag, so a frame
    /// left on inside a hidden group still counts as shown.
    /// </summary>
    private readonly List<HintHighlight> _highlights = [];
    /// <summary>
    /// Filled by Mask, with the same rule as the frames: a mask counts as shown by its own flag,
    /// although it takes no press while its group is hidden.
    /// </summary>
    private readonly List<HintMask> _masks = [];
    /// <summary>
    /// One group per phase, the index being the phase number. ShownGroup returns the first active
    /// one, so the steps should keep no more than one active for it to be exact.
    /// </summary>
    private Node[] _hintsContentObject = null!;

    private HintBackdrop _transparentCommonBackgroundObject = null!;
    /// <summary>
    /// Covers the game while the script waits for the measure's toggle or its speed-up button; it
    /// has no opening, so the mask above it is the way through.
    /// </summary>
    private HintBackdrop _firstModeActiveBackground = null!;
    /// <summary>
    /// Takes over while the confirmation question for the measure is open, both when switching on
    /// and when switching off.
    /// </summary>
    private HintBackdrop _activateModeBackground = null!;
    private HintBackdrop _calculatePanelThenAddUnitBackground = null!;

    private HintHighlight _openSectorUAttention = null!;
    private HintMask _sectorUButton = null!;

    private HintHighlight _backlightModeTableObject = null!;
    private HintHighlight _activateFirstModeToggleAttention = null!;
    private HintMask _activateFirstModeToggleButton = null!;
    /// <summary>
    /// Stays up across many steps: shown in Step4, restarted after each of the two boosts and
    /// hidden in Step12.
    /// </summary>
    private HintHighlight _attentionAtInfectionRiskPanel = null!;
    private HintHighlight _attentionAtCoinsSectorProfitPanel = null!;
    private HintMask _maskOnOkActivateModeButton = null!;
    private HintMask _maskOnCancelActivateModeButton = null!;
    private HintHighlight _attentionAtAccelerateButtonPanelForActivateMode = null!;
    private HintMask _accelerateButtonPanelForActivateMode = null!;
    private HintMask _mask5MinBoostButtonForActivateMode = null!;
    /// <summary>
    /// One frame serves both boosts, while each boost has a mask of its own with its own handler.
    /// </summary>
    private HintHighlight _attentionAt5MinBoostButton = null!;
    /// <summary>
    /// Lies over the same toggle as _activateFirstModeToggleAttention; the two are shown in
    /// different steps.
    /// </summary>
    private HintHighlight _diactivateFirstModeToggleAttention = null!;
    private HintMask _diactivateFirstModeToggleButton = null!;
    private HintMask _maskOnOkDiactivateModeButton = null!;
    private HintMask _maskOnCancelDiactivateModeButton = null!;
    private HintHighlight _attentionAtAccelerateButtonPanelForDiactivateMode = null!;
    private HintMask _accelerateButtonPanelForDiactivateMode = null!;
    private HintMask _mask5MinBoostButtonForDiactivateMode = null!;
    private HintHighlight _backlightPopulationTableObject = null!;
    private HintHighlight _legendButtonAttention = null!;
    private HintMask _maskLegendButton = null!;
    private HintHighlight _saveButtonAttention = null!;
    private HintHighlight _backlightProtectionTableObject = null!;
    private HintMask _maskAddUnitToSectorButton = null!;
    private HintHighlight _attentionAtAddUnitToSectorButton = null!;
    private HintHighlight _attentionCommonStorageFaceMask1Panel = null!;
    private HintMask _buttonCommonStorageFaceMask1Panel = null!;
    /// <summary>
    /// Placed over the same storage row as _buttonCommonStorageFaceMask1Panel, since both are built
    /// from the same lookup.
    /// </summary>
    private HintMask _buttonCommonStorageFaceMask1PanelForAdd = null!;
    private HintMask _maskOkButtonAtCalculatePanelThenAdd = null!;
    private HintHighlight _maskCoinsButtonAttention = null!;
    private HintMask _maskCoinsButton = null!;

    private HintHighlight _attentionResearchUnitPanel = null!;
    private HintMask _buttonResearchUnitPanel = null!;
    /// <summary>
    /// Covers the same OK button as _maskOnOkActivateModeButton, but sits in the research group: a
    /// mask in the second group could not be pressed while that group is hidden.
    /// </summary>
    private HintMask _maskOkButtonAtConfirmationResearchWindow = null!;

    /// <summary>The language can be changed at any step: its question leads out of the tutorial and back into it.</summary>
    private HintMask _languageButtonMask = null!;

    private HintHighlight _attentionAtCurrentDay = null!;
    private HintHighlight _attentionAtCurrentGameParametrs = null!;
    private HintHighlight _attentionAtVictoryGameParametrs = null!;
    private HintHighlight _attentionAtReviewButton = null!;
    private HintHighlight _attentionAtGetGameStudy = null!;

    /// <summary>The names of the frames shown now, in the order they were built.</summary>
    public IReadOnlyList<string> ShownHighlights => [.. _highlights.Where(h => h.IsShown).Select(h => h.Name)];

    /// <summary>The masks shown now.</summary>
    public IReadOnlyList<Button> ShownMasks => [.. _masks.Where(m => m.IsShown).Select(m => m.Button)];

    /// <summary>The names of the backdrops shown now.</summary>
    public IReadOnlyList<string> ShownBackdrops =>
        [.. new[] { _transparentCommonBackgroundObject, _firstModeActiveBackground, _activateModeBackground, _calculatePanelThenAddUnitBackground }
            .Where(b => b.IsShown).Select(b => b.Name)];

    /// <summary>The phase group shown now (0 to 3), or -1.</summary>
    public int ShownGroup => Array.FindIndex(_hintsContentObject, g => g.Active);

    /// <summary>
    /// Call it once, after the scene's panels exist: the sector panel's and the world panel's root
    /// nodes are read right here, not on demand. The order of creation matters, because later
    /// children of the layer lie over earlier ones.
    /// </summary>
    private void BuildObjects()
    {
        _transparentCommonBackgroundObject = new HintBackdrop(_layer, "TransparentCommonBackgroundObject");
        _firstModeActiveBackground = new HintBackdrop(_layer, "FirstModeActiveBackground");
        _activateModeBackground = new HintBackdrop(_layer, "ActivateModeBackground");
        // The first function gives the opening, the second the part kept covered in it. An opening
        // at 100, 50 of 200 by 100 leaves a strip 50 high above it, one 100 wide to its left, one
        // from x = 300 to its right and one from y = 150 below it. While the picker is hidden the
        // first function gives null and the whole canvas is covered.
        _calculatePanelThenAddUnitBackground = new HintBackdrop(_layer, "CalculatePanelThenAddUnitBackground",
            () => HintPlace.Of(_scene.CommonStoragePanel.ConfirmationPanelWithCalculatorStorage.Panel),
            () => HintPlace.Of(_scene.CommonStoragePanel.ConfirmationPanelWithCalculatorStorage.CancelButton));
        _hintsContentObject = new Node[4];
        for (int i = 0; i < _hintsContentObject.Length; i++)
        {
            _hintsContentObject[i] = _layer.Add(new Node($"HintsContent{i}"));
            // The rectangles found for controls are positions on the canvas; a group stretched
            // over the layer lets frames and masks use them without conversion.
            _hintsContentObject[i].Stretch();
            _hintsContentObject[i].Active = false;
        }
        BuildSectorObjects(_hintsContentObject[0]);
        BuildSecondPhaseObjects(_hintsContentObject[1]);
        BuildResearchObjects(_hintsContentObject[2]);
        BuildWorldObjects(_hintsContentObject[3]);
        // Belongs to the layer and not to a group, so it can be shown in any phase, and being
        // added after the groups it lies above their frames and masks.
        _languageButtonMask = Mask(_layer, "LanguageButtonMask", Place(() => _scene.Layout.LanguageButton), () => _scene.Layout.LanguageButton);
    }

    private void BuildSectorObjects(Node group)
    {
        // A sector is given by a point on the map, not by a node, so the rectangle is built round
        // that point: for 400, 300 it runs from 330, 264 to 470, 336. Unlike Place, this function
        // never yields null.
        Func<RectF?> sector = () =>
        {
            Vec2 p = _scene.Layout.Map.PointOn(_settings.SectorIndex);
            return new RectF(p.X - 70, p.Y - 36, 140, 72);
        };
        // The frame adds its margin of 5 on every side and measures 150 by 82 here, while the mask
        // keeps to 140 by 72.
        _openSectorUAttention = Highlight(group, "OpenSectorUAttention", sector);
        // With no node for the sector, the map as a whole decides whether the mask may be pressed.
        _sectorUButton = Mask(group, "SectorUButton", sector, () => _scene.Layout.Map);
    }

    private void BuildSecondPhaseObjects(Node group)
    {
        // The root node is kept from build time, but its children are searched by name on each
        // placing, so rows and tables made later are still found.
        Node panel = _scene.SectorPanel.CanvasGroup;
        // Null until the sector panel has a row for the measure. A frame or mask then keeps its
        // former place, and the mask does nothing when pressed.
        Func<Node?> toggle = () => ModeRow?.ModeToggle;
        Func<Node?> speedUp = () => ModeRow?.boostButton;
        // Must find the same button as FiveMinBoostButton: the mask is laid over this one and its
        // handler clicks that one.
        Func<Node?> boost = () => _scene.CommonBoostsPanel.BoostPanelList.FirstOrDefault(b => b.LoadedBoost?.BoostIndex == _settings.BoostIndex)?.BoostButton;
        Func<Node?> ok = () => _scene.ConfirmationPanel.OkButton;
        Func<Node?> cancel = () => _scene.ConfirmationPanel.CancelButton;
        // Visibility is tested inside the search, so a hidden row holding the same unit is passed
        // over and a shown one further down can still match.
        Func<Node?> unit = () => _scene.CommonStoragePanel.UnitsPanelsList
            .FirstOrDefault(u => u.RowObject.ActiveInHierarchy && u.LoadedUnit?.unitIndex == _settings.UnitIndex)?.RowObject;
        Func<Node?> pickerOk = () => _scene.CommonStoragePanel.ConfirmationPanelWithCalculatorStorage.OkButton;

        // One frame round both nodes. With the caption at 100, 50 to 300, 80 and the list at 100,
        // 90 to 300, 290, the union is 200 by 240 and the frame, with its margin, starts at 95, 45
        // and is 210 by 250. If one of them is hidden, the other alone is framed.
        _backlightModeTableObject = Highlight(group, "BacklightModeTableObject", () => HintPlace.Around(panel.Find("ModeTabel"), panel.Find("ModesScrollView")));
        _attentionAtInfectionRiskPanel = Highlight(group, "AttentionAtInfectionRiskPanel", Place(() => panel.Find("InfectionRiskBox")));
        _attentionAtCoinsSectorProfitPanel = Highlight(group, "AttentionAtCoinsSectorProfitPanel", Place(() => panel.Find("CashProfitBox")));
        _activateFirstModeToggleAttention = Highlight(group, "ActivateFirstModeToggleAttention", Place(toggle));
        _attentionAtAccelerateButtonPanelForActivateMode = Highlight(group, "AttentionAtAccelerateButtonPanelForActivateMode", Place(speedUp));
        _diactivateFirstModeToggleAttention = Highlight(group, "DiactivateFirstModeToggleAttention", Place(toggle));
        _attentionAtAccelerateButtonPanelForDiactivateMode = Highlight(group, "AttentionAtAccelerateButtonPanelForDiactivateMode", Place(speedUp));
        _backlightPopulationTableObject = Highlight(group, "BacklightPopulationTableObject",
            () => HintPlace.Around(panel.Find("PopulationTable"), panel.Find("HealthyRow"), panel.Find("RecoveredRow")));
        _legendButtonAttention = Highlight(group, "LegendButtonAttention", Place(() => _scene.Layout.LegendButton));
        _saveButtonAttention = Highlight(group, "SaveButtonAttention", Place(() => _scene.Layout.SaveButton));
        // The supplies' list alone: a frame up to their caption's row would run through the supply kinds counter,
        // whose caption reaches further left in the longer languages.
        _backlightProtectionTableObject = Highlight(group, "BacklightProtectionTableObject", Place(() => panel.Find("UnitsScrollView")));
        _attentionAtAddUnitToSectorButton = Highlight(group, "AttentionAtAddUnitToSectorButton", Place(() => _scene.SectorPanel.addUnitToStorageButton));
        _attentionAt5MinBoostButton = Highlight(group, "AttentionAt5MinBoostButton", Place(boost));
        _attentionCommonStorageFaceMask1Panel = Highlight(group, "AttentionCommonStorageFaceMask1Panel", Place(unit));
        _maskCoinsButtonAttention = Highlight(group, "MaskCoinsButtonAttention", Place(() => _scene.Layout.CoinsButton));

        // The control is passed twice, for two questions: Place asks where it is, and the last
        // argument asks whether it can be pressed now. Both must name the same control, or the
        // mask would follow one and obey the other.
        _activateFirstModeToggleButton = Mask(group, "ActivateFirstModeToggleButton", Place(toggle), toggle);
        _maskOnOkActivateModeButton = Mask(group, "MaskOnOkActivateModeButton", Place(ok), ok);
        _maskOnCancelActivateModeButton = Mask(group, "MaskOnCancelActivateModeButton", Place(cancel), cancel);
        _accelerateButtonPanelForActivateMode = Mask(group, "AccelerateButtonPanelForActivateMode", Place(speedUp), speedUp);
        _mask5MinBoostButtonForActivateMode = Mask(group, "Mask5MinBoostButtonForActivateMode", Place(boost), boost);
        _diactivateFirstModeToggleButton = Mask(group, "DiactivateFirstModeToggleButton", Place(toggle), toggle);
        _maskOnOkDiactivateModeButton = Mask(group, "MaskOnOkDiactivateModeButton", Place(ok), ok);
        _maskOnCancelDiactivateModeButton = Mask(group, "MaskOnCancelDiactivateModeButton", Place(cancel), cancel);
        _accelerateButtonPanelForDiactivateMode = Mask(group, "AccelerateButtonPanelForDiactivateMode", Place(speedUp), speedUp);
        _mask5MinBoostButtonForDiactivateMode = Mask(group, "Mask5MinBoostButtonForDiactivateMode", Place(boost), boost);
        _maskLegendButton = Mask(group, "MaskLegendButton", Place(() => _scene.Layout.LegendButton), () => _scene.Layout.LegendButton);
        _maskAddUnitToSectorButton = Mask(group, "MaskAddUnitToSectorButton", Place(() => _scene.SectorPanel.addUnitToStorageButton),
            () => _scene.SectorPanel.addUnitToStorageButton);
        _buttonCommonStorageFaceMask1Panel = Mask(group, "ButtonCommonStorageFaceMask1Panel", Place(unit), unit);
        _buttonCommonStorageFaceMask1PanelForAdd = Mask(group, "ButtonCommonStorageFaceMask1PanelForAdd", Place(unit), unit);
        // This button lies in the picker, to which the backdrop leaves an opening, so the mask is
        // what catches the press on OK and brings it to the script.
        _maskOkButtonAtCalculatePanelThenAdd = Mask(group, "MaskOkButtonAtCalculatePanelThenAdd", Place(pickerOk), pickerOk);
        _maskCoinsButton = Mask(group, "MaskCoinsButton", Place(() => _scene.Layout.CoinsButton), () => _scene.Layout.CoinsButton);
    }

    private void BuildResearchObjects(Node group)
    {
        Func<Node?> ok = () => _scene.ConfirmationPanel.OkButton;
        _attentionResearchUnitPanel = Highlight(group, "AttentionResearchUnitPanel", Place(() => ResearchTile?.TileObject));
        // The tile is looked up again for each question, so the mask is unusable while no loaded
        // tile has the configured research index.
        _buttonResearchUnitPanel = Mask(group, "ButtonResearchUnitPanel", Place(() => ResearchTile?.TileObject), () => ResearchTile?.TileObject);
        _maskOkButtonAtConfirmationResearchWindow = Mask(group, "MaskOkButtonAtConfirmationResearchWindow", Place(ok), ok);
    }

    private void BuildWorldObjects(Node group)
    {
        // Kept from build time like the sector panel's root. This group gets frames and no masks,
        // so nothing in it passes a press on to the game.
        Node world = _scene.TotalGameInfoPanel.PanelObject;
        // The day strip runs over both columns: it gets a frame of its own, so that the current values' frame
        // leaves the victory conditions beside them out.
        _attentionAtCurrentDay = Highlight(group, "AttentionAtCurrentDay", Place(() => world.Find("DayRow")));
        // Naming two nodes is enough to frame all that lies between them, because the result is
        // the smallest rectangle holding both.
        _attentionAtCurrentGameParametrs = Highlight(group, "AttentionAtCurrentGameParametrs",
            () => HintPlace.Around(world.Find("FactParametrsTableTxt"), world.Find("FactVaccineRow")));
        _attentionAtVictoryGameParametrs = Highlight(group, "AttentionAtVictoryGameParametrs",
            () => HintPlace.Around(world.Find("RequirestParametrsTableTxt"), world.Find("RequirestVaccineRow")));
        _attentionAtReviewButton = Highlight(group, "AttentionAtReviewButton", Place(() => _scene.TotalGameInfoPanel.ReviewButton));
        _attentionAtGetGameStudy = Highlight(group, "AttentionAtGetGameStudy", Place(() => _scene.TotalGameInfoPanel.GameStudyButton));
    }

    /// <summary>The research window's tile of the research the tutorial starts.</summary>
    private ResearchUnitPanel? ResearchTile => _scene.ResearchPanel.ResearchSequencePanels
        .SelectMany(s => s.ResearchUnitPanels)
        .FirstOrDefault(t => t.LoadedResearchUnit?.ResearchIndex == _settings.ResearchIndex);

    /// <summary>
    /// Turns a way to find a node into a way to find its rectangle. Nothing is looked up here; each
    /// later call searches anew and gives null for a node that is missing, hidden or without width.
    /// </summary>
    private static Func<RectF?> Place(Func<Node?> node) => () => HintPlace.Of(node());

    /// <summary>
    /// Build frames through this method: one made directly would work on screen but be missing from
    /// ShownHighlights.
    /// </summary>
    private HintHighlight Highlight(Node group, string name, Func<RectF?> place)
    {
        var highlight = new HintHighlight(group, name, Scheduler, _scene.Settings.Highlights, place);
        _highlights.Add(highlight);
        return highlight;
    }

    private HintMask Mask(Node group, string name, Func<RectF?> place, Func<Node?> control)
    {
        // UsableWhile asks a button or toggle whether it is usable, any other node whether its
        // input is enabled, and answers false for null. HintMask.Press checks it at each press, so
        // a control switched off after the mask was shown is respected.
        var mask = new HintMask(group, name, place, HintMask.UsableWhile(control));
        _masks.Add(mask);
        return mask;
    }
}

/*
 * Checks what a single value's rule cannot: how the unit kinds, the limits and the storages'
 * starting contents fit each other. Validate goes through the catalogue's list, then its limits,
 * and then hands the common storage and each sector's default units to ValidateStock. Findings go
 * into the shared error list and the checks carry on, so one run can report several faults. The
 * content must already be read into a GameContent, and nothing in it is changed here.
 */
using Cordon.Game.Supplies;

namespace Cordon.Game.Content;

/// <summary>Rules of the unit kinds, the storage limits and the storages' new-game contents.</summary>
internal static class UnitRules
{
    private const string File = UnitsFile.Name;

    public static void Validate(GameContent content, ContentErrorList errors)
    {
        UnitCatalogue c = content.Units;
        IReadOnlyList<UnitDefinition> units = c.Units;
        if (units.Count != ContentCounts.Units)
            errors.Add(File, "$.units", $"there must be exactly {ContentCounts.Units} unit kinds (the text tables name {ContentCounts.Units}), not {units.Count}");
        // An empty list is left to the count check above, which already reports it.
        if (units.Count > 0 && (c.IPMUnitsAmount == 0 || c.MedicineUnitsAmount == 0))
            errors.Add(File, "$.units", "the shop has a protective-means section and a medicine section; each needs at least one kind");

        // Stays true from the first medicine on, so every later protective means is reported. In
        // the order protective, medicine, protective, only position 2 is an error. The order
        // matters because the kinds are split by counts, with protective means at positions 0 to
        // IPMUnitsAmount − 1.
        bool medicineSeen = false;
        for (int i = 0; i < units.Count; i++)
        {
            UnitDefinition u = units[i];
            string path = $"$.units[{i}]";
            // Storage entries find their kind by using the index as a list position, so a mismatch
            // would make them point at another kind.
            if (u.UnitIndex != i)
                errors.Add(File, path + ".unitIndex", $"unit at position {i} has index {u.UnitIndex}; the index must equal the position");
            if (!u.IsIPM)
                medicineSeen = true;
            else if (medicineSeen)
                errors.Add(File, path + ".isIPM", "protective means must all come before the medicines (the shop splits the list by the counts)");
            // The icon selector follows entirely from IsIPM, so the file's value can only confirm
            // it.
            UNIT_RESULT_TYPE icon = u.IsIPM ? UNIT_RESULT_TYPE.CHANGE_INFECTION_RISK : UNIT_RESULT_TYPE.CHANGE_RECOVERY_DEGREE_POPULATION;
            if (u.UnitResultType != icon)
                errors.Add(File, path + ".unitResultType", $"{(u.IsIPM ? "protective means lower the infection risk" : "medicine raises the recovery degree")}: the icon selector must be {icon}, not {u.UnitResultType}");
            // The check is made on the percentage, not the fraction: 0.125 becomes 12.5 and fits
            // two decimals, while 0.12345 becomes 12.345 and does not.
            float shown = u.EffectCoefficientValue * 100f;
            if (!ContentText.IsTidy(shown))
                errors.Add(File, path + ".effectCoefficientValue", $"would be shown as {ContentText.Shown(shown)} %; use a value whose percentage has at most two decimals");
        }

        if (c.MinSelectionAmountStorageSlider > c.MaxSelectionAmountStorageSlider)
            errors.Add(File, "$.minSelectionAmountStorageSlider", $"the slider's min {c.MinSelectionAmountStorageSlider} is above its max {c.MaxSelectionAmountStorageSlider}");
        if (c.MinSelectionAmountAtCalculatorEverywhere > c.MaxSelectionAmountAtCalculatorEverywhere)
            errors.Add(File, "$.minSelectionAmountAtCalculatorEverywhere", $"the digit pad's min {c.MinSelectionAmountAtCalculatorEverywhere} is above its max {c.MaxSelectionAmountAtCalculatorEverywhere}");
        if (c.MinSelectionAmountAtCalculatorEverywhere > c.MaxUnitAmountStorage)
            errors.Add(File, "$.minSelectionAmountAtCalculatorEverywhere", $"the digit pad's min {c.MinSelectionAmountAtCalculatorEverywhere} is above the storage maximum {c.MaxUnitAmountStorage}: nothing could ever be bought");
        // A limit equal to the number of kinds passes: with 24 kinds, 24 is accepted and 25 is
        // reported. The floor of 1 keeps an empty list from also faulting a limit of 1, the lowest
        // the reader's rule allows.
        if (c.MaxAddUnitsTypeAmount > Math.Max(1, units.Count))
            errors.Add(File, "$.maxAddUnitsTypeAmount", $"there are only {units.Count} unit kinds, so a sector limit of {c.MaxAddUnitsTypeAmount} kinds is never reached");

        // int.MaxValue switches a limit off: the common storage is bound by amount per kind, the
        // sectors below by number of kinds.
        ValidateStock(units, c.CommonStorageDefaults, File, "$.commonStorageDefaults", c.MaxUnitAmountStorage, int.MaxValue, errors);
        for (int i = 0; i < content.Sectors.Count; i++)
            ValidateStock(units, content.Sectors[i].DefaultUnits, SectorsFile.Name, $"$.sectors[{i}].defaultUnits", int.MaxValue, c.MaxAddUnitsTypeAmount, errors);
    }

    private static void ValidateStock(IReadOnlyList<UnitDefinition> units, IReadOnlyList<UnitStock> stock, string file, string path,
        int maxAmount, int maxKinds, ContentErrorList errors)
    {
        if (stock.Count > maxKinds)
            errors.Add(file, path, $"{stock.Count} kinds, but a sector holds at most {maxKinds} (maxAddUnitsTypeAmount of units.json)");
        var seen = new HashSet<int>();
        for (int i = 0; i < stock.Count; i++)
        {
            UnitStock s = stock[i];
            // The range test comes first because the duplicate message looks up
            // units[s.UnitIndex]. With 24 kinds, entries 3, 30, 3 give a missing kind at position
            // 1 and a duplicate at position 2.
            if (s.UnitIndex < 0 || s.UnitIndex >= units.Count)
                errors.Add(file, $"{path}[{i}].unitIndex", $"unit kind {s.UnitIndex} does not exist (the kinds are 0 to {units.Count - 1})");
            else if (!seen.Add(s.UnitIndex))
                errors.Add(file, $"{path}[{i}].unitIndex", $"{units[s.UnitIndex].Name} is listed twice; a storage holds one entry per kind");
            // Tested apart from the index, so one entry can earn two errors; an amount equal to
            // the maximum passes.
            if (s.DefaultQuantity > maxAmount)
                errors.Add(file, $"{path}[{i}].defaultQuantity", $"{s.DefaultQuantity} is above the storage maximum {maxAmount} of one kind");
        }
    }
}

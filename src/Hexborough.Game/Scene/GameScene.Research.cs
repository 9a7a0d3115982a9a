using Hexborough.Game.Miracles;
using Hexborough.Game.Research;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Scene;

// The research effects, the research menu's item template, the miracle panel, entry and place widget.
public sealed partial class GameScene
{
    public ResearchSceneValues researchValues { get; private set; } = null!;
    public GameObject researchObject { get; private set; } = null!;

    /// <summary>Every research effect component, production research first.</summary>
    public List<Component> researchEffects { get; } = new();

    private void BuildResearch()
    {
        researchValues = content.Section<ResearchSceneValues>("research-scene.json");
        researchObject = scene.CreateObject("Research");
        // one production member per kind that content says research raises, then the general effects
        foreach (BuildingKind kind in content.kinds)
            if (kind.isProduction)
                researchEffects.Add(researchObject.AddComponent<StudyMining>());
        foreach (Component c in new Component[]
        {
            researchObject.AddComponent<StudyBuildingCost>(), researchObject.AddComponent<StudyCostOfTiles>(),
            researchObject.AddComponent<StudyConstructionTime>(), researchObject.AddComponent<StudyTaxIncrease>(),
            researchObject.AddComponent<StudyTaxIncrease2>(), researchObject.AddComponent<StudyViewRange>(),
            researchObject.AddComponent<StudyWholeMap>(), researchObject.AddComponent<StudyOilLocation>(),
        })
            researchEffects.Add(c);

        MiracleBuyUIController m = miracleBuyUIController;
        ResearchSceneValues v = researchValues;
        m.colorBackgroundMiracleDefault = kit.Colors.MiracleFill;
        m.colorBackgroundMiracleReady = kit.Colors.MiracleReady;
        m.fillMiracleDefault = kit.Colors.MiracleBar;
        m.fillMiracleReady = kit.Colors.MiracleBarReady;
        m.colorEnable = kit.Colors.StatusOn;
        m.colorDisable = kit.Colors.StatusOff;
        m.templatePlaceForMiracleWidget = PlaceWidgetTemplate(v, m.fillMiracleDefault, m.fillMiracleReady);
        BuildMiraclePanel(m, v);
    }

    private void WireResearch()
    {
        UIController ui = uIController;
        ui.templateStudyBuy = ResearchItemTemplate(researchValues);
        ui.content = content;
        // a wheel notch moves the list by one card (the cards stand 10 units apart)
        researchScroll.scrollSensitivity = researchValues.itemHeight + 10f;
        ui.scrollStudy = researchScroll;
        WireResearchEffects(ui);

        MiracleBuyUIController m = miracleBuyUIController;
        m.uIController = ui;
        m.tutorialController = tutorialController;
        m.pricesController = pricesController;
        m.buildingData = content.Building(MiracleBuyUIController.NameMiracle, 0);
        BuildMiracleEntry(m, miracleBuildingsContent);
    }

    // Each member names the research it applies; its record is looked up by that number, and a number
    // without a record is a content error rather than an effect wired to some other research.
    private void WireResearchEffects(UIController ui)
    {
        var byNumber = new Dictionary<int, StudyData>();
        foreach (StudyData d in content.research)
            byNumber.TryAdd(d.numberStudy, d);
        var problems = new List<string>();
        var raisesKind = new Dictionary<int, string>();
        StudyData Study(int n, Component member)
        {
            // a number is a kind's production research or a general effect, never both at once
            if (member is StudyMining m)
                raisesKind[n] = m.nameBuilding;
            else if (raisesKind.TryGetValue(n, out string? kind))
                problems.Add($"buildings.json: kind {kind}: field research names research {n}, which the research effect {member.GetType().Name} applies");
            if (byNumber.TryGetValue(n, out StudyData? d))
                return d;
            problems.Add($"research.json: no record has field numberStudy {n}, which the research effect {member.GetType().Name} applies");
            return new StudyData { numberStudy = n };
        }
        int production = 0;
        foreach (BuildingKind kind in content.kinds)
        {
            if (!kind.isProduction)
                continue;
            var member = (StudyMining)researchEffects[production++];
            member.uIController = ui;
            member.nameBuilding = kind.nameBuilding;
            foreach (int n in kind.research)
                member.studyDatas.Add(Study(n, member));
            member.buildingControllers = TemplateBuildings(kind.nameBuilding);
        }
        foreach (Component c in researchEffects)
        {
            switch (c)
            {
                case StudyTaxIncrease e:
                    e.uIController = ui;
                    e.studyData = Study(e.researchNumber, c);
                    e.studyData2 = Study(e.researchNumber2, c);
                    break;
                case StudyTaxIncrease2 e: e.uIController = ui; e.studyData = Study(e.researchNumber, c); break;
                case StudyEffect e:
                    e.uIController = ui;
                    e.studyData = Study(e.researchNumber, c);
                    if (e is StudyViewRange view)
                        view.radiusByLevel = new List<float>(researchValues.viewRangeRadius);
                    break;
            }
        }
        if (problems.Count > 0)
            throw new Content.ContentException(problems);
    }

    /// <summary>
    /// Created at the first template that is needed and then used as the parent of the later ones.
    /// </summary>
    private GameObject? researchTemplates;

    /// <summary>
    /// The template component of a building kind, which the purchase menu reads the research bonus
    /// from (the bonus is the same for every era of a kind). It sits on an inactive object, so it
    /// never starts and never counts in the economy. Members of one kind share it.
    /// </summary>
    private List<World.BuildingController> TemplateBuildings(string nameBuilding)
    {
        UIController ui = uIController;
        // The first member of a kind creates the template and later ones find it here.
        // StudyQuarryMining makes the one for "Mine", and StudyQuarryMining2 then gets the same
        // component, so the bonuses of research 6 and 14 add up on it.
        if (!ui.buildingTemplates.TryGetValue(nameBuilding, out World.BuildingController? template))
        {
            if (researchTemplates == null)
            {
                researchTemplates = scene.CreateObject("Research Templates", researchObject.transform);
                // Switched off before a template is placed under it, so that no template is ever
                // active.
                researchTemplates.SetActive(false);
            }
            template = scene.CreateObject("Template " + nameBuilding, researchTemplates.transform).AddComponent<World.BuildingController>();
            List<BuildingData> eras = content.Kind(nameBuilding);
            // The first era stands for the kind; a kind without records leaves the template with
            // no building data.
            template.buildingData = eras.Count > 0 ? eras[0] : null;
            ui.buildingTemplates[nameBuilding] = template;
        }
        // Each caller gets a list of its own, but the template inside is shared.
        return new List<World.BuildingController> { template };
    }

    /// <summary>
    /// Static state outlives the scene, so it has to be cleared for the next one to start without
    /// the old research values.
    /// </summary>
    private static void ResetResearchStatics()
    {
        StudyBuyUIController.ResetStatics();
        StudyBuildingCost.ResetStatics();
        StudyCostOfTiles.ResetStatics();
        MiracleBuyUIController.ResetStatics();
    }
}

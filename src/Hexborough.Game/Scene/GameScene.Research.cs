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
        foreach (Component c in new Component[]
        {
            researchObject.AddComponent<StudyHuntersHouseMining>(), researchObject.AddComponent<StudyFishingFarmMining>(),
            researchObject.AddComponent<StudyFarmMining>(), researchObject.AddComponent<StudyMarketMining>(),
            researchObject.AddComponent<StudyBankMining>(), researchObject.AddComponent<StudyPoultryFarmMining>(),
            researchObject.AddComponent<StudyOilDerrickMining>(), researchObject.AddComponent<StudyBakeryMining>(),
            researchObject.AddComponent<StudyCosmodromeMining>(),
            researchObject.AddComponent<StudySawmillMining>(), researchObject.AddComponent<StudySawmillMining2>(),
            researchObject.AddComponent<StudyQuarryMining>(), researchObject.AddComponent<StudyQuarryMining2>(),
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
        StudyData Study(int n, Component member)
        {
            if (byNumber.TryGetValue(n, out StudyData? d))
                return d;
            problems.Add($"research.json: no record has field numberStudy {n}, which the research effect {member.GetType().Name} applies");
            return new StudyData { numberStudy = n };
        }
        foreach (Component c in researchEffects)
        {
            switch (c)
            {
                case StudyMining single:
                    single.uIController = ui;
                    single.studyData = Study(single.researchNumber, c);
                    single.buildingControllers = TemplateBuildings(single.nameBuilding);
                    break;
                case StudyDoubleMining two:
                    two.uIController = ui;
                    two.studyData = Study(two.researchNumber, c);
                    two.studyData2 = Study(two.researchNumber2, c);
                    two.buildingControllers = TemplateBuildings(two.nameBuilding);
                    break;
                case StudyMiningCompanion companion:
                    companion.uIController = ui;
                    companion.studyData = Study(companion.researchNumber, c);
                    // the same templates as the base member, so they carry both research
                    companion.buildingControllers = TemplateBuildings(companion.nameBuilding);
                    break;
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

    private GameObject? researchTemplates;

    /// <summary>
    /// The template component of a building kind, which the purchase menu reads the research bonus
    /// from (the bonus is the same for every era of a kind). It sits on an inactive object, so it
    /// never starts and never counts in the economy. Members of one kind share it.
    /// </summary>
    private List<World.BuildingController> TemplateBuildings(string nameBuilding)
    {
        UIController ui = uIController;
        if (!ui.buildingTemplates.TryGetValue(nameBuilding, out World.BuildingController? template))
        {
            if (researchTemplates == null)
            {
                researchTemplates = scene.CreateObject("Research Templates", researchObject.transform);
                researchTemplates.SetActive(false);
            }
            template = scene.CreateObject("Template " + nameBuilding, researchTemplates.transform).AddComponent<World.BuildingController>();
            List<BuildingData> eras = content.Kind(nameBuilding);
            template.buildingData = eras.Count > 0 ? eras[0] : null;
            ui.buildingTemplates[nameBuilding] = template;
        }
        return new List<World.BuildingController> { template };
    }

    private static void ResetResearchStatics()
    {
        StudyBuyUIController.ResetStatics();
        StudyBuildingCost.ResetStatics();
        StudyCostOfTiles.ResetStatics();
        MiracleBuyUIController.ResetStatics();
    }
}

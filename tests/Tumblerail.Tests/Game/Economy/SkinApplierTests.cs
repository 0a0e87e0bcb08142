/*
 * Checks how a worn skin is put on a character model by three controllers: one for skinned meshes,
 * one for plain meshes and one for attached objects. Each controller maps skin types to its own
 * slots and gets the same SetSkin call, whose second argument says whether slots the skin leaves
 * out are hidden. The tests spawn the Doll text as the model and look at its renderers, bones and
 * children afterwards.
 */
using Tumblerail.Game.Economy.Skins;

namespace Tumblerail.Tests.Game.Economy;

public class SkinApplierTests
{
    /// <summary>
    /// Gloves appears in two controllers, on the skinned Gloves and on the plain Ring, so one
    /// element concerns both. The object slot GloveLeft names no bone, yet its objects end up under
    /// LeftHand.
    /// </summary>
    private const string Doll = """
        CharacterSkinController:
          skeletonRoot: Arm
          skinContainers: [[Gloves, Gloves], [Cape, Cape]]
        CharacterMeshRendererSkinController:
          skinContainers: [[Gloves, Ring], [Hat, Cap]]
        CharacterObjectsSkinController:
          skinContainers: [{ skinType: GloveLeft }]
        /Arm: { /LeftHand: }
        /Gloves: { SkinnedMeshRenderer: }
        /Cape: { SkinnedMeshRenderer: }
        /Ring: { MeshRenderer: }
        /Cap: { MeshRenderer: }
        """;

    /// <summary>
    /// Lists a bone, Tail, that the doll lacks, in an order unlike that of its hierarchy.
    /// </summary>
    private const string Donor = """
        SkinnedMeshRenderer: { bones: [LeftHand, Tail, Arm] }
        /Arm: { /LeftHand: , /Tail: }
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skin_fills_its_slots_on_the_models_own_bones_and_may_hide_the_rest(bool hidesOthers)
    {
        using var content = new TestContent(("Doll", Doll), ("Donor", Donor));
        var doll = content.Spawn<Transform>("Doll");
        var element = new RendererSkinElement
        {
            Type = SkinType.Gloves,
            Mesh = new Mesh(),
            SkinnedMeshRenderer = content.Load<SkinnedMeshRenderer>("Donor"),
            Visibility = false,
        };

        foreach (var applier in doll.GetComponents<CharacterSkinControllerBase>())
            applier.SetSkin(new HandsSkinInfo { SkinElements = [element] }, hidesOthers);

        var gloves = doll.Find("Gloves")!.GetComponent<SkinnedMeshRenderer>()!;
        Assert.Same(element.Mesh, gloves.Mesh);
        // Bones are matched by name below the doll's own Arm, the root included. Tail has no match
        // and is left out, while the donor's order is kept.
        Assert.Equal([doll.Find("Arm/LeftHand"), doll.Find("Arm")], gloves.Bones);
        // Ring is off in both cases: it shares the Gloves slot, but the element brings only a
        // skinned renderer. Cape and Cap belong to types the skin does not mention, so only the
        // flag decides about them.
        Assert.Equal(
            hidesOthers ? ["Gloves"] : ["Gloves", "Cape", "Cap"],
            doll.GetComponentsInChildren<Renderer>().Where(each => each.Enabled).Select(each => each.Name)
        );
    }

    [Fact]
    public void An_attached_object_stays_until_a_skin_fills_its_slot_again()
    {
        using var content = new TestContent(("Doll", Doll));
        var doll = content.Spawn<CharacterObjectsSkinController>("Doll");

        Wear(SkinType.GloveLeft, "Mitten");
        Wear(SkinType.GloveLeft, "Hook");
        // The doll has no object slot for Hat, so Crown is not attached, and Hook stays even
        // though the call asks to hide the rest.
        Wear(SkinType.Hat, "Crown");
        content.Step();

        // Single proves that Hook replaced Mitten instead of joining it. The spawned copy's name
        // need only begin with that of its template.
        Assert.StartsWith("Hook", Assert.Single(doll.Transform.Find("Arm/LeftHand")!.Children).Name);

        void Wear(SkinType slot, string name) =>
            doll.SetSkin(
                new ObjectSkinInfo
                {
                    SkinElements = [new() { Type = slot, SkinTemplate = SceneObject.CreateTemplate(name) }],
                },
                true
            );
    }
}

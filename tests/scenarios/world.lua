-- Everything that stands on the vale: gathered, built, paid, opened, stepped through and occupied, also while the party
-- walks off, teleports or leaves the map, and all of it still so after a restart.

local objects = require "lib.objects"
local steps = require "lib.steps"

local VALE, CAVE = 1, 2
local GOLD, GEM, WOOD, STONE, ORE, BERRIES = 2, 3, 11, 12, 13, 14
local ROOK, FOG_WARDEN = 5, 3
local PLACES = {
    square = { x = 32.5, y = 18 }, inn = { x = 31, y = 23.5 }, smithy = { x = 35.5, y = 23 },
    market = { x = 34.5, y = 14 }, waystone = { x = 28, y = 17 }, woods = { x = 33, y = 39.5 },
    apple_tree = { x = 35, y = 6 }, rocks = { x = 17.5, y = 16 }, warden = { x = 54.5, y = 45 },
    barrows = { x = 54.5, y = 50 }, ruin = { x = 32.5, y = 55 }, chest_slot = { x = 17, y = 13 },
    mine = { x = 13.5, y = 23.5 }, formation = { x = 12, y = 16.5 }, cave_mouth = { x = 13.5, y = 54 },
    in_the_cave = { x = 16, y = 13 }, north_gate = { x = 32.5, y = 30 }, west_lane = { x = 25.5, y = 18.5 },
}

local owned, set_owned = objects.owned, objects.set_owned

local function party()
    return steps.battle().Party
end

local function assert_party_is_free(what)
    steps.wait_for_world()
    wait(1.1)
    for _, hero in pairs(party():GetHeros()) do
        assert(not hero.damageable.invulnerable, "a hero is still invulnerable " .. what)
        assert(hero.fsmSystem.curFsmState.name ~= "ForceIdle", "a hero is still frozen " .. what)
    end
end

local function go(place)
    steps.jump_to(PLACES[place])
end

-- Monsters are cut down to their last hit point, which the party then takes.
local function clear_the_area()
    wait(0.5)
    wait_until(function()
        for _, monster in pairs(steps.battle().locateManager:GetCampTargetList(Native.RumbleCampEnum.Monster)) do
            monster.damageable.curHp = math.min(monster.damageable.curHp, 1)
        end
        return not party():IsHostileDetected()
    end, "the area to be clear")
end

local function gather(place, item)
    go(place)
    wait_until(function()
        return owned(item) > 0
    end, "a harvest at the " .. place)
    wait(0.2)
    screenshot("gather-" .. place)
    assert_equal(text_of(("Hud/Item%d/Count"):format(item)), tostring(owned(item)), "the count on the display")
end

local function gather_and_regrow()
    gather("rocks", STONE)
    gather("apple_tree", WOOD)
    local first_harvest = owned(WOOD)
    wait_until(function()
        return owned(WOOD) > first_harvest
    end, "the tree to grow back and be cut again", 40)
end

local function raise_the_inn()
    set_owned({ [WOOD] = 0, [STONE] = 0 })
    go("north_gate")
    assert(not objects.find_button("Inn"), "the inn's button should not show from afar")
    steps.walk_to(PLACES.inn)
    assert_equal(objects.cost_of("Inn"), "10 5", "the inn's cost")
    objects.press("Inn")
    wait_for_text("Not enough: Wood")

    -- The wood is gone by the time the request arrives.
    set_owned({ [WOOD] = 4 })
    objects.press("Inn")
    set_owned({ [WOOD] = 0 })
    wait_for_text("nothing to hand over")

    set_owned({ [WOOD] = 4, [STONE] = 9 })
    objects.start_feeding("Inn")
    wait(0.6)
    screenshot("feeding")
    assert(find("drop_item"), "goods should be flying")
    steps.wait_for_world()
    assert_equal(objects.cost_of("Inn"), "6 0", "the cost after an instalment")
    assert_equal(owned(STONE), 4, "the stone left")

    set_owned({ [WOOD] = 6 })
    objects.start_feeding("Inn")
    steps.walk_to(PLACES.north_gate)
    wait_for("inn")
    assert_party_is_free("after walking off")
    steps.walk_to(PLACES.inn)
    objects.press("Inn")
    wait_for_text("Soup is on")
    screenshot("inn")
end

local function leave_while_building()
    go("smithy")
    set_owned({ [STONE] = 4 })
    objects.start_feeding("Smithy")
    steps.teleport_to(PLACES.apple_tree)
    assert_party_is_free("after a teleport")

    go("smithy")
    assert_equal(objects.cost_of("Smithy"), "6 3", "the smithy's cost")
    set_owned({ [STONE] = 6, [ORE] = 3 })
    objects.start_feeding("Smithy")
    game.call("game.travel", "switch_map", CAVE)
    steps.wait_for_world(CAVE)
    assert_party_is_free("after a switch of maps")
    assert(not objects.find_button("Smithy"), "the smithy's button should have stayed behind")
end

local function use_the_doorways()
    objects.press("Climb out")
    steps.wait_for_world(VALE)
    assert(steps.distance_to(PLACES.cave_mouth) < 2, "the ladder should lead to the cave's mouth")
    clear_the_area()
    objects.press("Glimmer Cave")
    steps.wait_for_world(CAVE)
end

local function use_the_town_portal(map_id, place)
    steps.jump_to(place)
    clear_the_area()
    steps.choose("Portal")
    objects.wait_for_button("Town Portal")
    screenshot("town-portal-" .. map_id)
    objects.press("Town Portal")
    steps.wait_for_world(VALE)
    assert(steps.distance_to(PLACES.square) < 3, "the portal should lead home")
    objects.wait_for_button("Town Portal")
    screenshot("home-" .. map_id)

    steps.restart()
    steps.enter_world()
    objects.press("Town Portal")
    steps.wait_for_world(map_id)
    assert(steps.distance_to(place) < 3, "the portal should lead back")
    wait(0.5)
    assert(not find("town_portal"), "the way back should close the portal")
end

local function trade_and_hire()
    go("market")
    set_owned({ [BERRIES] = 4, [GOLD] = 20 })
    objects.feed("Market")
    assert(owned(BERRIES) == 1 and owned(GOLD) == 35, "three berries should fetch 15 gold")

    go("smithy")
    objects.feed("Hire Rook")
    wait_until(function()
        return party():GetHero(ROOK)
    end, "Rook to join")
    assert(owned(GOLD) == 5 and not find("npc_mercenary"), "Rook should take 30 gold and leave his place")
end

local function meet_the_neighbours()
    go("west_lane")
    objects.press("Quill")
    objects.hear("a gate opens")
end

local function bait_a_boar_and_light_the_stones()
    go("waystone")
    set_owned({ [STONE] = 6, [BERRIES] = 1 })
    objects.feed("Village Stone")
    go("woods")
    clear_the_area()
    objects.press("Bait a boar")
    wait_for_text("That is not enough")
    assert_equal(owned(BERRIES), 1, "the berries after a refusal")
    set_owned({ [BERRIES] = 3 })
    objects.feed("Bait a boar")
    wait_until(function()
        return party():IsHostileDetected()
    end, "the baited boar", 1)
    wait(6)
    clear_the_area()

    objects.feed("Woods Stone")
    wait_for("waystone")
    objects.press("Woods Stone")
    steps.wait_for_world()
    assert(steps.distance_to(PLACES.waystone) < 2, "one stone should lead to the other")
end

local function is_fog_shown()
    local layer = find("Cloud/layer_" .. FOG_WARDEN)
    return layer ~= nil and layer.Transform:GetChild(0).SceneObject.IsActive
end

local function lift_the_fog()
    go("warden")
    clear_the_area()
    assert(is_fog_shown(), "the barrows should lie under fog")
    set_owned({ [WOOD] = 5, [ORE] = 3, [GEM] = 0 })
    screenshot("fog")
    objects.feed("Fog Warden")
    wait(0.3)
    screenshot("fog-lifting")
    assert(not is_fog_shown() and not find("npc_warden"), "the fog and its warden should have gone")
    assert(owned(GEM) >= 5, "the warden should leave gems")
    steps.walk_to(PLACES.barrows)
end

local function open_chest(name, gold_inside)
    local gold = owned(GOLD)
    objects.wait_for_button(name)
    screenshot("chest-" .. gold_inside)
    objects.press(name)
    wait_until(function()
        return owned(GOLD) >= gold + gold_inside
    end, "the gold in the " .. name)
    assert(not objects.find_button(name), "an opened chest should go")
end

local function beat_the_ogre()
    go("ruin")
    clear_the_area()
    local gate = wait_for("world_portal").Transform.Position
    steps.walk_to(wait_for("chest_royal").Transform.Position, 3)
    open_chest("Boss's Hoard", 80)
    steps.walk_to(gate, 2)

    steps.battle().chestDropCtrl:DropBossChest(2, steps.position())
    wait_for("chest_royal")
    objects.press("Ogre's Gate")
    steps.wait_for_world()
    assert(steps.distance_to(PLACES.square) < 5, "the gate should lead to the village")
    screenshot("gate")
    steps.battle().chestDropCtrl:OnUpdate(45)
    assert(find("chest_royal"), "the hoard should wait for a minute")
    wait_gone("chest_royal", 15)
    return gate
end

local function find_a_random_chest()
    go("chest_slot")
    wait(0.1)
    steps.battle().chestDropCtrl:OnUpdate(80)
    open_chest("Chest", 20)
end

local function take_place(path, question)
    objects.press_figure(path)
    wait_for_text(question)
    press("Confirm/Yes")
end

local function shows_level(level)
    return objects.find_label("level", level) ~= nil
end

local function occupy_the_mines()
    go("mine")
    wait_for_text("Grabbit")
    assert(shows_level("2") and shows_level("5"), "both mines should show their levels")
    wait_until(function()
        return find("kuang_status") and text_of("kuang_status")
    end, "the notice of a full load")
    screenshot("mine")
    take_place("gold_mine", "from Grabbit")
    wait_for("gold_mine/eft_scene_jinkuang_hudun")
    assert(not find_text("Grabbit"), "Grabbit should have left the mine")

    go("formation")
    wait_for("fazhen_01/pony")
    wait_for("fazhen_02/eft_scene_jinkuang_hudun")
    take_place("fazhen_02/neighbour_sela", "from Vesper")
    wait_for_text("A shield protects")
    take_place("formation", "the free place")
    wait_for("fazhen_03/bram")
    assert(not find("gold_mine/eft_scene_jinkuang_hudun"), "the party should have given the mine up")
    wait(0.3)
    screenshot("formation")

    wait_for("eft_scene_wuguan_quyu_hong")
    take_place("fazhen_01/neighbour_maren", "from Lady Ash")
    wait_for("eft_scene_wuguan_quyu_lan")
    wait_for("fazhen_01/bram")
    assert(not find("fazhen_01/neighbour_maren") and not find("fazhen_03/bram"), "the old figures should have gone")
    wait(0.3)
    screenshot("formation-taken")
end

local function check_progress(gate)
    wait_for("fazhen_01/bram")
    wait_until(function()
        return party():GetHero(ROOK)
    end, "Rook to be with the party")

    go("square")
    for _, model in ipairs({ "inn", "smithy", "waystone" }) do
        wait_for(model)
    end
    assert(not find("npc_mercenary"), "Rook should not be for hire again")
    objects.press("Ogre's Gate")
    steps.wait_for_world()
    assert(steps.distance_to(gate) < 1.5, "the gate should lead to where the ogre fell")

    go("warden")
    assert(not is_fog_shown() and not find("npc_warden"), "the fog should stay away")
end

steps.enter_world()
go("smithy")
objects.press("Hire Rook")
wait_for_text("Build the Inn first")
screenshot("locked")

gather_and_regrow()
raise_the_inn()
leave_while_building()
use_the_doorways()
use_the_town_portal(CAVE, PLACES.in_the_cave)
game.call("game.travel", "switch_map", VALE)
steps.wait_for_world(VALE)
use_the_town_portal(VALE, PLACES.chest_slot)
trade_and_hire()
meet_the_neighbours()
bait_a_boar_and_light_the_stones()
lift_the_fog()
local gate = beat_the_ogre()
find_a_random_chest()
occupy_the_mines()

steps.restart()
steps.enter_world()
check_progress(gate)

-- The party enters the world, walks, teleports both ways, visits the cave, and is where it was after a restart.

local steps = require "lib.steps"

local VALE, CAVE = 1, 2
local SOUTH_ROAD, FAR_NORTH = { x = 32.5, y = 6 }, { x = 32.5, y = 41 }
local STORY_INDEX = 4

local function party()
    return steps.battle().Party
end

local function assert_gathered_at(point, what)
    for id = 1, 4 do
        local hero = assert(party():GetCharacterByTypeId(Native.CharacterType.Hero, id), "a hero is missing " .. what)
        local distance = Native.Vector2.Distance(hero.position, point)
        assert(distance < 6, ("a hero is %.1f away %s"):format(distance, what))
    end
end

local function is_shown(point)
    for _, block in pairs(steps.battle().mapManager.ActiveMap.mapBlocks) do
        if block.root and block.root.IsActive and block:OverlapPoint(point) then
            return true
        end
    end
    return false
end

local function travel(way, map_id)
    steps.choose("Travel")
    press("Travel/Ways/" .. way)
    steps.wait_for_world(map_id)
end

steps.enter_world()
local village = steps.position()
assert_gathered_at(village, "at the start")
assert(steps.battle().enterSafeZone, "the game should start in the safe village")
assert(not is_shown({ x = 32, y = 60 }), "the far north should not be loaded yet")
screenshot("1-village")

steps.walk_to(SOUTH_ROAD)
screenshot("2-road")
wait(1)
assert_gathered_at(SOUTH_ROAD, "after the walk")
assert(not steps.battle().enterSafeZone, "the road should be outside the safe zone")
assert(find("pony") and find("wolf"), "both mounts should have come along")

local before_keys = steps.position()
press_key("W", 0.5)
assert(steps.position().y > before_keys.y + 1, "the W key should lead north")

steps.teleport_to(FAR_NORTH)
assert(is_shown({ x = 32, y = 60 }), "the north should have streamed in")
screenshot("3-north")
wait_until(function()
    return not is_shown(SOUTH_ROAD)
end, "the south to stream out")

travel("Fly", VALE)
assert_gathered_at(village, "after the animated teleport")

steps.walk_to(SOUTH_ROAD)
travel("Recall", VALE)
assert_gathered_at(village, "after the fast teleport")

travel("Switch", CAVE)
wait_for_text("Glimmer Cave")
screenshot("4-cave")
travel("Switch", VALE)
assert_gathered_at(village, "back from the cave")

game.call("server.bag", "add", { [11] = 12345 })
assert_equal(text_of("Hud/Item11/Count"), "12.3K", "the wood on the display")
Native.BattleEvent.StoryIndexChange(STORY_INDEX)
steps.walk_to(SOUTH_ROAD)
local left_at = steps.position()
steps.restart()
Native.LocalSave.Instance.data.storyIndex = 0
steps.enter_world()
assert(steps.distance_to(left_at) < 1, "the party should be where it was left")
assert_equal(Native.LocalSave.Instance:GetStoryIndex(), STORY_INDEX, "the story index")
assert_equal(game.call("server.bag", "count", 11), 12345, "the wood")

steps.choose("Title")
steps.enter_world()
assert_gathered_at(left_at, "after a visit to the title")

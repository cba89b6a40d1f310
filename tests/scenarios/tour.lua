-- The whole game as a new player meets it, by presses and drags alone. It looks at the state, but never changes it.

local objects = require "lib.objects"
local orchard = require "lib.orchard"
local prologue = require "lib.prologue"
local runs = require "lib.runs"
local steps = require "lib.steps"

local VALE = 1
local EXPERIENCE, GOLD, WOOD, STONE = 1, 2, 11, 12
local INN_WOOD, INN_STONE = 10, 5
local WEAKEST_RIVAL = 1

local SOUTH_OF_THE_WELL, INN_DOOR = { x = 32.5, y = 18.5 }, { x = 30, y = 22.5 }
local EAST_GATE, WEST_GATE, MEADOW = { x = 44, y = 20.5 }, { x = 20.5, y = 20.5 }, { x = 50.5, y = 19 }
local TREES = { { x = 48.5, y = 22.8 }, { x = 46.8, y = 22.5 }, { x = 46, y = 20.5 }, { x = 46, y = 18 } }
local ROCKS = { { x = 19.5, y = 22 }, { x = 18, y = 23.5 } }

local owned = objects.owned

local function walk(way)
    for _, point in ipairs(way) do
        steps.walk_to(point)
    end
end

local function wait_for_gain(item, before, what)
    wait_until(function()
        return owned(item) > before
    end, what)
end

local function log_in()
    steps.wait_for_title()
    wait_for_text("Local player")
    screenshot("01-title")
    press("Title/Settings")
    press("Settings/Rename")
    press("Naming/Field")
    type_text("Tourists")
    press("Naming/Accept")
    wait_gone("Naming")

    -- The game logs in by itself at the start; this is the way by hand.
    press("Settings/LogOut")
    wait_for_text("Not logged in")
    press("Title/Play")
    wait_for_text("Set out")
end

local function follow_the_tutorial()
    wait_for_text("That's us")
    screenshot("02-tutorial")
    steps.press_through("Hud/Party")
    wait_for_text("Open the menu")
    steps.press_through("Hud/Menu")
    wait_for_text("what we have earned")
    steps.press_through("Menu/QuestsTile")

    local gold = owned(GOLD)
    press("Quests/Quest0/Claim")
    wait_for_gain(GOLD, gold, "the first quest's reward")
    screenshot("03-quests")
    press("Quests/Close")
end

local function meet_the_elder()
    local gold = owned(GOLD)
    wait_for_text("Talk to Elder Odo")
    screenshot("04-village")
    objects.press("Elder Odo")
    objects.hear("Welcome to Emberwick")
    wait_for_gain(GOLD, gold, "Odo's gift")
end

local function fight_slimes()
    local experience = owned(EXPERIENCE)
    walk({ EAST_GATE, MEADOW })
    wait_for_gain(EXPERIENCE, experience, "a slime to fall")
    screenshot("05-fight")
    objects.win_the_fight()
end

-- Goes round the places, and rests at each for the party to work, until there is enough.
local function gather(item, count, places)
    local visits = 0
    while owned(item) < count do
        assert(visits < 20, ("the party has gathered only %d of item %d"):format(owned(item), item))
        steps.walk_to(places[visits % #places + 1])
        objects.win_the_fight()
        wait(3)
        visits = visits + 1
    end
    screenshot("06-gathered-" .. item)
end

local function gather_for_the_inn()
    wait_for_text("Build the Inn")
    gather(WOOD, INN_WOOD, TREES)
    walk({ EAST_GATE, SOUTH_OF_THE_WELL, WEST_GATE })
    gather(STONE, INN_STONE, ROCKS)
end

local function take_the_portal_home()
    steps.choose("Portal")
    objects.wait_for_button("Town Portal")
    wait(0.5)
    screenshot("07-portal")
    objects.press("Town Portal")
    wait_until(function()
        return steps.distance_to(SOUTH_OF_THE_WELL) < 3
    end, "the portal to lead home")
    steps.wait_for_world(VALE)
end

local function build_the_inn()
    steps.walk_to(INN_DOOR)
    screenshot("08-site")
    objects.feed("Inn")
    wait_for("inn")
    wait(0.5)
    screenshot("09-inn")
    steps.walk_to(SOUTH_OF_THE_WELL)
end

local function clear_a_dungeon()
    runs.enter_dungeon("Yard")
    screenshot("10-dungeon")
    runs.set_auto("Full auto")
    runs.wait_for_stage("Wave 3/3")
    wait(3)
    screenshot("11-last-wave")
    runs.wait_for_result("Victory!")
    screenshot("12-cleared")
    runs.go_home()
end

local function win_in_the_arena()
    runs.enter_arena(WEAKEST_RIVAL)
    wait(5)
    screenshot("13-arena")
    runs.wait_for_result("Victory!")
    runs.go_home()
end

local function play_with_fruit()
    local round, turn = orchard.enter(), 0
    while round.IntScore == 0 or not find("XiGuaGame/UI/BtnQuit") do
        assert(not round.IsPause, "the crate should not fill so soon")
        orchard.drop(175 + turn % 5 * 100)
        turn = turn + 1
    end
    screenshot("14-fruit")
    orchard.click("XiGuaGame/UI/BtnQuit")
    wait_gone("XiGuaGame")
    steps.wait_for_world(VALE)
end

local function progress()
    return ("%s, level %s, %d experience, %s gold"):format(
        text_of("Hud/Party/Name"), text_of("Hud/Party/Level"), owned(EXPERIENCE), text_of("Hud/Item2/Count"))
end

local function restart_and_go_on()
    local before, place, old_root = progress(), steps.position(), wait_for("UI")
    assert(before:find("^Tourists"), "the party should bear its name")
    steps.choose("Settings")
    press("Settings/Restart")
    wait_for_text("Restart the game?")
    wait(0.3)
    screenshot("15-restart")
    press("Confirm/Yes")
    steps.wait_for_new_title(old_root)
    wait_for_text("Local player")
    press("Title/Play")
    steps.wait_for_world(VALE)

    wait(2)
    screenshot("16-back")
    assert_equal(progress(), before, "the progress after a restart")
    assert(steps.distance_to(place) < 1, "the party should stand where it stood")
    assert(find("inn") and not find("Tutorial"), "the inn should stand, and the tutorial be over")
    objects.press("Elder Odo")
    objects.hear("A roof at last")
    objects.press("Town Portal")
    wait_until(function()
        return steps.distance_to(ROCKS[#ROCKS]) < 5
    end, "the portal to lead back to the rocks")
end

log_in()
prologue.play()
follow_the_tutorial()
meet_the_elder()
fight_slimes()
gather_for_the_inn()
take_the_portal_home()
build_the_inn()
clear_a_dungeon()
win_in_the_arena()
play_with_fruit()
restart_and_go_on()

-- The fruit game: opened from the menu, played with the mouse, lost, restarted, won and left with the back key.

local orchard = require "lib.orchard"
local steps = require "lib.steps"

local PEACH, MELON = 5, 7
local ODD_KINDS = 30
local CRATE_HALF_WIDTH = 3.2
local COLUMNS = { 1, 300, 749, 200, 520, 400, 120 }

local click, drop = orchard.click, orchard.drop
local manager

local function fruits()
    return manager.trContent:GetComponentsInChildren(Native.FruitGame.FruitDrag)
end

local function offer_only(wanted)
    for kind = 0, manager.arrFruit.Length - 1 do
        local row = manager.arrFruit[kind]
        row.intChance = kind == wanted and 100 or 0
        manager.arrFruit[kind] = row
    end
end

steps.enter_world()
local world_camera, place = Native.Camera.Main, steps.position()
manager = orchard.enter()
assert(Native.Camera.Main ~= world_camera, "the world's camera is still the main one")
wait_for("XiGuaGame/UI/BtnQuit")

-- A round as it comes, with drags to the very edges of the screen.
for turn = 1, 30 do
    drop(COLUMNS[turn % #COLUMNS + 1])
end
wait(1)
screenshot("fruit_playing")
assert(manager.IntScore > 0, "nothing has merged")
assert_equal(text_of("XiGuaGame/UI/TextScore"), tostring(manager.IntScore), "the score shown")
for _, each in pairs(fruits()) do
    assert(math.abs(each.Transform.Position.x) < CRATE_HALF_WIDTH, each.Name .. " has left the crate")
end

-- A loss, hastened by extra rows: large fruits that match nothing.
local real_kinds, rows = manager.arrFruit.Length, {}
for kind = 0, real_kinds + ODD_KINDS - 1 do
    local row = manager.arrFruit[kind < real_kinds and kind or PEACH + kind % 2]
    row.intOrder = kind < real_kinds and row.intOrder or -kind
    rows[kind + 1] = row
end
manager.arrFruit, manager.fltGameMinTime = rows, math.huge
for kind = real_kinds, #rows - 1 do
    offer_only(kind)
    drop(175 + kind % 3 * 200)
end
wait_for_text("The crate is full")
screenshot("fruit_lost")
assert(not find("BoxAbleQuit"), "the panel offers to leave too early")
press_key("Escape", 0.3)
assert(find("XiGuaGame"), "the back key left a game that may not be left yet")
assert(not find("Confirm"), "the back key asks a question whose answers cannot be pressed")
manager.intStartIndex = MELON
click("BoxUnAbleQuit/BtnRestart")
wait_gone("EndPanel")
assert_equal(manager.IntScore, 0, "the score after a restart")
assert_equal(fruits().Length, 1, "the fruits after a restart")

-- A win: two melons.
offer_only(MELON)
drop(300)
drop(320)
wait_for_text("A fine harvest: 9 points.")
wait(1)
screenshot("fruit_won")
press_key("Escape", 0.1)

wait_gone("XiGuaGame")
steps.wait_for_world()
assert(Native.Camera.Main == world_camera, "the world's camera is not back")
assert(steps.distance_to(place) < 0.1, "the drags steered the party")
steps.walk_to({ x = place.x + 2, y = place.y })
screenshot("fruit_left")

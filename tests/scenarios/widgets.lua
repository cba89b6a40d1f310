-- The widget kit at work: the tutorial, then every screen of the menu, with real presses and drags.

local objects = require "lib.objects"
local steps = require "lib.steps"

local GOLD, GEM, WOOD, STONE, VALE, CAVE = 2, 3, 11, 12, 1, 2
local INN = 1
local LOW, HIGH = { x = 375, y = 380 }, { x = 375, y = 1000 }
local BY_THE_SMITHY = { x = 35.5, y = 23 }

local owned = objects.owned

local function component(path, type_name)
    return wait_for(path):GetComponent(type_name)
end

local function open(entry, screen)
    steps.choose(entry)
    wait_for(screen)
    wait(0.7)
    screenshot(screen)
end

local function close(screen)
    press(screen .. "/Close")
    wait_gone(screen)
end

local function scroll(from, to)
    drag(from, to, 0.2)
    wait(1.2)
end

local function wait_for_line_up(expected)
    wait_until(function()
        return table.concat(game.call("server.party", "line_up"), " ") == expected
    end, "the line-up " .. expected)
    wait(0.3)
end

local function tutorial()
    steps.wait_for_title()
    game.call("server.player", "set_story", '{"storyIndex":3}')
    press("Title/Play")
    wait_for_text("That's us")
    screenshot("TutorialBox")
    press({ x = 375, y = 300 })

    wait_for_text("Open the menu")
    wait(1)
    screenshot("TutorialSpot")
    assert(find("Hud/Menu/RedPoint"), "a finished quest lights the red point")
    press({ x = 375, y = 900 })
    assert(not find("Menu/Panel"), "a press beside the spotlight does nothing")
    steps.press_through("Hud/Menu")

    wait_for_text("what we have earned")
    screenshot("TutorialMenu")
    assert_equal(text_of("QuestsTile/RedPoint/Count"), "1", "the number on the red point")
    steps.press_through("Menu/QuestsTile")
    wait_gone("Tutorial")
end

local function quests()
    local gold = owned(GOLD)
    wait_for("Quests/UI_BlurBackgroundShot")
    wait(0.3)
    screenshot("Quests")
    press("Quests/Quest0/Claim")
    wait_gone("Hud/Menu/RedPoint")
    assert_equal(owned(GOLD), gold + 50, "the gold after the reward")

    local top = point_of("Quests/Chapter0").y
    drag(LOW, { x = LOW.x, y = LOW.y + 230 }, 1.5)
    screenshot("QuestsSticky")
    assert(not find("Quests/Quest0"), "the first quest has scrolled away")
    assert(math.abs(point_of("Quests/Chapter0").y - top) < 1, "its header sticks to the top")
    scroll(HIGH, LOW)
    press("Quests/Chapter0")
    wait_gone("Quests/Quest1")
    close("Quests")
    assert(not find("UI_BlurBackgroundShot"), "the backdrop goes with the last dialog")
end

local function bag()
    game.call("server.bag", "add", { [11] = 34, [12] = 12, [14] = 7, [21] = 1, [23] = 1, [31] = 3, [32] = 2 })
    open("Bag", "Bag")
    local content = wait_for("Bag/Content").Transform
    local cells = content.ChildCount
    scroll(LOW, HIGH)
    assert(not find("Bag/Content/Item"), "the far slots are empty")
    scroll(HIGH, LOW)
    scroll(HIGH, LOW)
    assert_equal(content.ChildCount, cells, "the number of cells")

    local gems, gold = owned(GEM), owned(GOLD)
    press("Bag/Slot2/Item")
    press("Bag/Sell")
    wait_for("Quantity")
    wait(0.3)
    hold("Quantity/More")
    wait_for_text(("%d / %d"):format(gems, gems))
    release()
    press("Quantity/Less")
    screenshot("Quantity")
    press("Quantity/Accept")
    wait_until(function()
        return owned(GEM) == 1 and owned(GOLD) > gold
    end, "all gems but one to be sold")
    close("Bag")
end

local function log()
    open("Log", "Journal")
    for number = 1, 30 do
        game.call("server.journal", "write", "book", "Day " .. number, ("Rain. "):rep(number % 5 * 6 + 1))
    end
    wait_for_text("Day 30")
    for _ = 1, 20 do
        if find_text("A letter from Emberwick") then
            break
        end
        scroll(LOW, HIGH)
    end
    assert(find_text("A letter from Emberwick") and not find_text("Day 30"), "the log has scrolled to its end")
    close("Journal")
end

local function heroes()
    local place = steps.position()
    -- Rook is for hire only once the inn stands.
    objects.set_owned({ [WOOD] = 10, [STONE] = 5 })
    game.call("server.buildings", "contribute", INN)
    open("Heroes", "HeroList")
    local list = component("HeroList/Content", "UIWarpContent")
    for count = 5, 6 do
        press("HeroList/Hire")
        wait_until(function()
            return list.dataCount == count
        end, "a hero to join")
    end
    wait(0.5)
    assert_equal(text_of("HeroList/Hero1/Name"), "Rook", "the row that moved down")
    screenshot("HeroListHired")

    press("HeroList/Hero2")
    press("HeroList/Dismiss")
    wait_for_text("cannot leave")
    press("HeroList/Hero0")
    press("HeroList/Dismiss")
    wait_until(function()
        return text_of("HeroList/Hero0/Name") == "Rook" and list.dataCount == 5
    end, "the first row to be deleted")
    close("HeroList")
    steps.jump_to(BY_THE_SMITHY)
    objects.wait_for_button("Smithy")
    assert(not objects.find_button("Hire Rook"), "Rook should not be for hire twice")
    steps.jump_to(place)
end

local function line_up()
    open("Line-up", "LineUp")
    drag("LineUp/Hero5", "LineUp/Place2", 0.3)
    wait_for_line_up("1 5 3 4")
    drag("LineUp/Hero4", "LineUp/Place1", 0.3)
    wait_for_line_up("4 5 3 1")
    drag("LineUp/Hero3", "LineUp/Bench", 0.3)
    wait_for_line_up("4 5 1")
    close("LineUp")
end

local function map()
    open("Map", "WorldMap")
    assert(find("WorldMap/Party") and not find_text("The barrows"), "the map opens on the party")
    scroll({ x = 620, y = 1050 }, { x = 120, y = 400 })
    wait_for_text("The barrows")
    screenshot("WorldMapNorth")
    press("WorldMap/Home")
    wait_for("WorldMap/Party")
    close("WorldMap")
end

local function gallery()
    open("Gallery", "Gallery")
    press("Gallery/Mirror/Widget")
    assert(component("Gallery/Mirror/Widget", "MirrorImage").horizontal, "a tap mirrors")
    press("Gallery/Select/Widget")
    wait_for("Gallery/Select/On")
    drag("Gallery/Rate/Widget", "Gallery/Focus/Widget", 0.2)
    assert(find("Gallery/Star0") and not find("Gallery/Star1"), "dragging to the left leaves one star")

    hold("Gallery/Hold/Widget")
    wait(0.5)
    assert(Native.UITools.GetUICamera():GetComponent("GaussianFilterExt").Enabled, "a long press blurs")
    screenshot("GalleryBlurred")
    release()

    press("Gallery/Spark/Widget")
    wait(0.2)
    assert(component("Gallery/Sparks", "ParticleEmitter").ParticleCount > 0, "the attached effect plays")
    screenshot("GallerySparks")

    press("Gallery/Exhibits/Focus/Widget")
    wait(0.7)
    screenshot("GalleryFocus")
    press({ x = 20, y = 20 })

    drag("Gallery/Knob", "Gallery/Slide", 0.2)
    wait(0.4)
    drag("Gallery/Knob", { x = 740, y = point_of("Gallery/Knob").y }, 0.3)
    wait_gone("Gallery")
end

local function transition()
    local spread = Native.UITools.GetUICamera():GetComponent("BlackScreenSpread")
    steps.wait_for_world(VALE)
    steps.choose("Travel")
    press("Travel/Switch")
    wait_until(function()
        return spread.Enabled and spread.radius < 0.3
    end, "the circle to close")
    screenshot("Transition")
    steps.wait_for_world(CAVE)
    assert(not spread.Enabled, "the circle is gone")
end

for _, visit in ipairs({ tutorial, quests, bag, log, heroes, line_up, map, gallery, transition }) do
    visit()
end

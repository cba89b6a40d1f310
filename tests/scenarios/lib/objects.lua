-- Steps with what stands on a map, and with conversations.

local steps = require "lib.steps"

local objects = {}

function objects.owned(item)
    return game.call("server.bag", "count", item)
end

--- Makes the bag hold exactly these counts of these items.
function objects.set_owned(goods)
    for item, count in pairs(goods) do
        game.call("server.bag", "add", { [item] = count - objects.owned(item) })
    end
    wait_frames(2)
end

--- The button or badge over the world whose child `label_name` shows exactly these words, or nil.
function objects.find_label(label_name, words)
    local canvas = steps.battle().worldCanvas.Transform
    for index = 0, canvas.ChildCount - 1 do
        local label = canvas:GetChild(index):Find(label_name)
        if label and label.SceneObject.IsActive and text_of(label) == words then
            return label.Parent.SceneObject
        end
    end
end

function objects.find_button(name)
    return objects.find_label("text_name", name)
end

function objects.wait_for_button(name)
    return wait_until(function()
        return objects.find_button(name)
    end, "the button " .. name)
end

--- The counts on a button, such as "10 5".
function objects.cost_of(name)
    local lines, counts = objects.wait_for_button(name).Transform:Find("root"), {}
    for index = 0, lines.ChildCount - 1 do
        local line = lines:GetChild(index).SceneObject
        counts[#counts + 1] = line.IsActive and text_of(line):match(">(%d+)<") or nil
    end
    return table.concat(counts, " ")
end

function objects.press(name)
    press(objects.wait_for_button(name))
end

--- Presses a button that takes goods, and waits until they are flying.
function objects.start_feeding(name)
    objects.press(name)
    wait_until(function()
        return steps.battle().pauseBattle
    end, "the feeding of " .. name)
end

--- The same, and waits until the party can move again.
function objects.feed(name)
    objects.start_feeding(name)
    steps.wait_for_world()
end

--- Presses a figure or a mine in the world, a little above its feet.
function objects.press_figure(path)
    wait_until(function()
        local before = point_of(path)
        wait_frames(2)
        return Native.Vector2.Distance(before, point_of(path)) < 1
    end, "the camera to rest")
    local feet = point_of(path)
    press({ x = feet.x, y = feet.y + 15 })
end

--- Waits for a conversation that opens with these words, and presses through it.
function objects.hear(words)
    wait_for_text(words)
    local conversation = find("Dialogue")
    while conversation:IsAlive() and conversation.IsActive do
        press("Dialogue/Next")
    end
end

--- Stands until no monster is left in the party's sight.
function objects.win_the_fight()
    wait_until(function()
        return not steps.battle().Party:IsHostileDetected()
    end, "the fight to end", 90)
end

return objects
